using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;

namespace BusStop.Authoring.Editing.Screen;

/// <summary>
/// A one-field text entry: a press gives it the keyboard (through the editor screen), typing
/// adds to it, Backspace takes the last character off, Enter or a press elsewhere keeps the text,
/// Escape throws the typing away. While it has the keyboard, the editor's key commands rest.
/// </summary>
public sealed class TextField : Component, IPointerDownHandler
{
    public Text? label;
    public Image? box;
    public Func<string> read = () => "";
    public Action<string> commit = _ => { };
    public EditorScreen? screen;
    public bool multiLine;

    private string typing = "";

    public bool Focused { get; private set; }

    public void OnPointerDown(Vector2 screenPoint) => screen?.Focus(this);

    public void BeginTyping()
    {
        Focused = true;
        typing = read();
        Show();
    }

    /// <summary>Takes one frame's typing: text, Backspace, Enter (keep) and Escape (throw away).</summary>
    public void Type(string text, bool backspace, bool enter, bool escape)
    {
        if (escape)
        {
            End(keep: false);
            return;
        }

        typing += text.Replace("\r", "").Replace("\n", "");
        if (backspace && typing.Length > 0)
        {
            typing = typing[..^1];
        }

        if (enter)
        {
            End(keep: true);
            return;
        }

        Show();
    }

    public void End(bool keep)
    {
        if (!Focused)
        {
            return;
        }

        Focused = false;
        if (keep)
        {
            commit(typing);
        }

        Show();
    }

    /// <summary>Shows the stored text, or the typing with a caret while focused.</summary>
    public void Show()
    {
        if (label != null)
        {
            label.text = Focused ? typing + "|" : read();
        }

        if (box != null)
        {
            box.outlineWidth = Focused ? 3 : 1;
            box.outlineColor = Focused ? EditorLook.Chosen : EditorLook.Faint;
        }
    }
}
