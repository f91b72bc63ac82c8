using Romork.Engine.Gui;
using Romork.Engine.Mathematics;

namespace Romork.Game.Common;

/// <summary>
/// A drop-down list for a GUI pass: a press on the label opens the list, a release that no entry
/// takes closes it; a press on an entry selects it.
/// </summary>
public static class Popup
{
    /// <summary>Extra height of each list row over the label's height, GUI pixels.</summary>
    public const float RowPadding = 20f;

    /// <summary>The control-identifier hint of the list.</summary>
    public static readonly int popupListHash = ImmediateGui.HintOf("PopupList");

    /// <summary>Draws the list; true in the pass where it closes ("done").</summary>
    public static bool List(ImmediateGui gui, Rect position, ref bool showList, ref int listEntry, string[] listContent)
    {
        var done = false;
        var id = gui.GetControlId(popupListHash, FocusType.Passive);
        switch (gui.GetTypeForControl(id))
        {
            case GuiEventType.MouseUp when showList:
                done = true;
                break;
            case GuiEventType.MouseDown when position.Contains(gui.CurrentEvent.MousePosition):
                gui.HotControl = id;
                showList = true;
                break;
        }
        gui.Label(position, (uint)listEntry < (uint)listContent.Length ? listContent[listEntry] : "");
        if (showList)
        {
            var listRect = new Rect(position.X, position.Y, position.Width, (position.Height + RowPadding) * listContent.Length);
            gui.Box(listRect);
            listEntry = gui.SelectionGrid(listRect, listEntry, listContent);
        }
        if (done) showList = false;
        return done;
    }
}
