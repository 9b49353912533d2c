using System.Numerics;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;

namespace DeadlineDrive.Game.Menus;

/// <summary>
/// One screen of the stack: the menu, a panel, a dialog, the pause overlay, a notice or the video cover. While it
/// is on top it takes every touch and key: only its own buttons take clicks, and the keys and the touches that land
/// on no element (beside the portrait column too) come to it, and the keyboard and pad focus moves on its buttons.
/// </summary>
internal abstract class Screen(ScreenLayer layer) : IFocusScreen
{
    private List<Button>? buttons;
    private List<PageArrows>? pages;

    /// <summary>Where the screen opens in the stack.</summary>
    public ScreenLayer Layer { get; } = layer;

    /// <summary>The element the screen stands on: its buttons are on it or below it.</summary>
    public abstract Transform Root { get; }

    /// <summary>
    /// Its buttons in reading order, top to bottom and left to right; hidden ones too, which take nothing. Unless a
    /// screen says otherwise, they are those on its root in the order they were built.
    /// </summary>
    public virtual IReadOnlyList<Button> Buttons
    {
        get
        {
            if (buttons is null)
            {
                buttons = [];
                Root.SceneObject.GetComponentsInChildren(buttons, includeInactive: true);
            }
            return buttons;
        }
    }

    /// <summary>The button of its main action, where the focus starts when it opens; none when it has none.</summary>
    public virtual Button? Main => null;

    /// <summary>Its page arrows: each left arrow with the right one beside it, as every browsing pair is built.</summary>
    public IReadOnlyList<PageArrows> Pages
    {
        get
        {
            if (pages is null)
            {
                pages = [];
                foreach (var left in Buttons)
                {
                    if (left.SceneObject.Name == InterfacePaths.Left && left.Transform.Parent?.Find(InterfacePaths.Right)?.SceneObject.GetComponent<Button>() is { } right)
                    {
                        pages.Add(new PageArrows(left, right));
                    }
                }
            }
            return pages;
        }
    }

    /// <summary>The back key (Escape, a pad's B).</summary>
    public virtual void Back()
    {
    }

    /// <summary>The confirm key (Enter, Space, a pad's A) when the screen has no focused button for it to press.</summary>
    public virtual void Confirm()
    {
    }

    /// <summary>The pause key (P, a pad's Start).</summary>
    public virtual void Pause()
    {
    }

    /// <summary>The window lost the focus or a pad was plugged in or out; told to every open screen unless a video covers them.</summary>
    public virtual void FocusLost()
    {
    }

    /// <summary>A touch began on no element of the interface, in the column or beside it.</summary>
    public virtual void FreeTouch(Vector2 point)
    {
    }

    /// <summary>The button on a button's face.</summary>
    protected static Button ButtonOf(Graphic face) =>
        face.SceneObject.GetComponent<Button>() ?? throw new InvalidOperationException($"'{face.SceneObject.Name}' is no button.");

    /// <summary>The actions a click on a button's face runs.</summary>
    protected static List<Action> Clicks(Graphic face) => ButtonOf(face).OnClick;
}
