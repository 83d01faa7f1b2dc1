using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;

namespace BusStop.Authoring.Editing.Screen;

/// <summary>
/// A one-field text entry: a press gives it the keyboard (through the editor screen), typing
/// adds to it, Backspace takes the last character off, Ctrl+A selects the whole text (typing then
/// replaces it, Backspace clears it), Enter or a press elsewhere keeps the text, Escape throws the
/// typing away. While it has the keyboard, the editor's key commands rest.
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

    /// <summary>The whole text is selected: what is typed next replaces it.</summary>
    public bool AllSelected { get; private set; }

    public bool Focused { get; private set; }

    public void OnPointerDown(Vector2 screenPoint) => screen?.Focus(this);

    public void BeginTyping()
    {
        Focused = true;
        typing = read();
        AllSelected = false;
        Show();
    }

    /// <summary>Takes one frame's typing: text, Backspace, Enter (keep), Escape (throw away) and Ctrl+A (select all).</summary>
    public void Type(string text, bool backspace, bool enter, bool escape, bool selectAll = false)
    {
        if (escape)
        {
            End(keep: false);
            return;
        }

        if (selectAll)
        {
            // The A that comes with the shortcut is not typing.
            AllSelected = typing.Length > 0;
            Show();
            return;
        }

        var typed = text.Replace("\r", "").Replace("\n", "");
        if (AllSelected && (typed.Length > 0 || backspace))
        {
            typing = "";
            AllSelected = false;
            backspace = false;
        }

        typing += typed;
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
        AllSelected = false;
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
            label.text = !Focused ? read() : AllSelected ? $"[{typing}]" : typing + "|";
        }

        if (box != null)
        {
            box.outlineWidth = Focused ? 3 : 1;
            box.outlineColor = Focused ? EditorLook.Chosen : EditorLook.Faint;
        }
    }
}
