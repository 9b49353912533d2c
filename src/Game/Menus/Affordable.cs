using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Menus;

/// <summary>How a price button shows whether the balance covers it.</summary>
internal static class Affordable
{
    /// <summary>A price the balance covers shows in full colour; one it does not is greyed, and its press does nothing (the focus passes it by).</summary>
    public static void Show(Image button, Text caption, Image icon, bool affordable)
    {
        button.GetComponent<Button>()!.Interactable = affordable;
        var colour = affordable ? Color.White : Color.Grey;
        button.Color = colour;
        caption.Color = colour;
        icon.Color = colour;
    }
}
