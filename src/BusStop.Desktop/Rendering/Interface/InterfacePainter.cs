/*
 * Walks the draw list in order, so later items cover earlier ones, and wraps each item in a push
 * and pop of one clip stack. The image painter shares that stack, so the clip of a partly filled
 * image nests inside the item's own.
 */
using BusStop.Desktop.Rendering.Typography;
using BusStop.Engine.UI;

namespace BusStop.Desktop.Rendering.Interface;

/// <summary>Draws the interface's draw list over the scene, back to front, each item in its clip rect.</summary>
public sealed class InterfacePainter
{
    private readonly ClipStack clips = new();
    private readonly ImagePainter images;
    private readonly TextPainter texts;

    public InterfacePainter(GameFont font)
    {
        images = new ImagePainter(clips);
        texts = new TextPainter(font);
    }

    public int ItemsDrawn { get; private set; }

    public void Draw(IReadOnlyList<UiDrawItem> items)
    {
        ItemsDrawn = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            clips.Push(item.clip);
            DrawItem(item);
            clips.Pop();
            ItemsDrawn++;
        }
        clips.Reset();
    }

    private void DrawItem(UiDrawItem item)
    {
        // A widget that is neither image nor text draws nothing, yet still counts in ItemsDrawn.
        switch (item.widget)
        {
            case Image image: images.Draw(image, item); break;
            case Text text: texts.Draw(text, item); break;
        }
    }
}
