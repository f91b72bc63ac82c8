using Romork.Engine.Mathematics;
using Romork.Engine.Resources;

namespace Romork.Engine.Gui;

public sealed partial class ImmediateGui
{
    private static readonly int ButtonHint = HintOf("Button");
    private static readonly int TextFieldHint = HintOf("TextField");
    private static readonly int GridHint = HintOf("SelectionGrid");

    /// <summary>A text button; true in the frame the pointer goes up over it after going down over it.</summary>
    public bool Button(Rect rect, string text) => DoButton(rect, text, null);

    /// <summary>A picture button; true in the frame the pointer goes up over it after going down over it.</summary>
    public bool Button(Rect rect, Texture? picture) => DoButton(rect, null, picture);

    /// <summary>Draws a text; labels take no input.</summary>
    public void Label(Rect rect, string text, GuiStyle? style = null) =>
        Record(GuiDrawKind.Label, rect, text, null, style ?? Skin.Label);

    /// <summary>Draws a panel with an optional title; boxes take no input.</summary>
    public void Box(Rect rect, string text = "") => Record(GuiDrawKind.Box, rect, text, null, Skin.Box);

    /// <summary>Draws a picture stretched over the rectangle (a negative size flips it); nothing without a picture.</summary>
    public void DrawTexture(Rect rect, Texture? picture)
    {
        if (picture is not null) Record(GuiDrawKind.Texture, rect, null, picture, Skin.Label);
    }

    /// <summary>
    /// A single-line text field showing the text; returns the text after this frame's editing. A press
    /// on it gives it the keyboard focus, with the caret at the end; a press elsewhere takes the focus away.
    /// </summary>
    public string TextField(Rect rect, string text)
    {
        text ??= "";
        var id = GetControlId(TextFieldHint, FocusType.Keyboard);
        if (_pointer.Down && IsPointerOver(rect)) AddCandidate(id);
        var focused = KeyboardControl == id;
        if (focused)
        {
            if (_caretOwner != id)
            {
                _caretOwner = id;
                _caret = text.Length;
            }
            (text, _caret) = TextEditing.Apply(text, _caret, _engine.Input);
        }
        Record(GuiDrawKind.TextField, rect, text, null, Skin.TextField, active: focused, caret: focused ? _caret : -1);
        return text;
    }

    /// <summary>
    /// One column of buttons sharing the rectangle's height equally; returns the index of the cell
    /// pressed in this frame, or the given selection when none was.
    /// </summary>
    public int SelectionGrid(Rect rect, int selected, IReadOnlyList<string> texts)
    {
        if (texts.Count == 0) return selected;
        var cellHeight = rect.Height / texts.Count;
        var result = selected;
        for (var i = 0; i < texts.Count; i++)
        {
            var cell = rect with { Y = rect.Y + i * cellHeight, Height = cellHeight };
            var id = GetControlId(GridHint, FocusType.Passive);
            if (PressBehaviour(id, cell)) result = i;
            Record(GuiDrawKind.GridButton, cell, texts[i], null, Skin.Button, active: i == selected);
        }
        return result;
    }

    private bool DoButton(Rect rect, string? text, Texture? picture)
    {
        var id = GetControlId(ButtonHint, FocusType.Passive);
        var pressed = PressBehaviour(id, rect);
        Record(GuiDrawKind.Button, rect, text, picture, Skin.Button, active: _hot == id && _pointer.Held);
        return pressed;
    }

    /// <summary>Claims a press over the control; true when the pointer comes up over it while it holds the pointer.</summary>
    private bool PressBehaviour(int id, Rect rect)
    {
        var over = IsPointerOver(rect);
        if (_pointer.Down && over) AddCandidate(id);
        var pressed = _pointer.Up && _hot == id && over;
        if (pressed) ControlPressed?.Invoke();
        return pressed;
    }

    private void Record(GuiDrawKind kind, Rect rect, string? text, Texture? picture, GuiStyle style, bool active = false, int caret = -1)
    {
        RequireOwner();
        _recording.Add(new GuiDrawCommand
        {
            Kind = kind,
            Rect = rect,
            Matrix = Matrix,
            Text = text,
            Texture = picture,
            BackgroundColor = BackgroundColor,
            TextColor = style.TextColor,
            FontSize = style.FontSize,
            Alignment = style.Alignment,
            Depth = Depth,
            Active = active,
            Caret = caret,
        });
    }
}
