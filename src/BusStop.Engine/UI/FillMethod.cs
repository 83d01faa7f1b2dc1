namespace BusStop.Engine.UI;

/// <summary>How an <see cref="Image"/> shows a partial <see cref="Image.fillAmount"/>.</summary>
public enum FillMethod
{
    /// <summary>A part of the width, starting at <see cref="FillOrigin.Left"/> or <see cref="FillOrigin.Right"/>.</summary>
    Horizontal,

    /// <summary>A part of the height, starting at <see cref="FillOrigin.Bottom"/> or <see cref="FillOrigin.Top"/>.</summary>
    Vertical,

    /// <summary>A pie sector about the centre, starting at the side named by the origin.</summary>
    Radial360,
}
