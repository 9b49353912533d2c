using System.Numerics;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Interface;

/// <summary>
/// A world's canvases: their order, their layout on the screen, the draw order of their elements, hit tests,
/// and the pairing of touch presses and releases into button clicks; and every text in the scene, shown or not.
/// Draw order: canvases by sort order, then each canvas's active objects depth first (a parent before its
/// children, children in order), every enabled graphic on them. What is drawn last is on top.
/// </summary>
public sealed class InterfaceWorld
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<Graphic> _hitList = [];
    private readonly List<Press> _presses = [];
    private readonly List<Text> _texts = [];
    private long _pointerFrame = -1;

    /// <summary>
    /// The element the screen on top stands on: while set, only buttons on it or below it take touches, wherever
    /// else on the window they land. Null lets every button take them.
    /// </summary>
    public Transform? InputRoot { get; set; }

    /// <summary>The keyboard and pad focus on the game's top screen.</summary>
    public InterfaceFocus Focus { get; } = new();

    /// <summary>The canvases, in drawing order.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>
    /// Every text in the scene, switched off or not, under a canvas or not (a stocked label waits outside one),
    /// unordered: a host can lay them out before they first show.
    /// </summary>
    public IReadOnlyList<Text> Texts => _texts;

    /// <summary>Adds every graphic to draw this frame to <paramref name="results"/>, bottom first.</summary>
    public void GetGraphicsInDrawOrder(List<Graphic> results)
    {
        for (int i = 0; i < _canvases.Count; i++)
        {
            if (_canvases[i].IsActiveAndEnabled)
            {
                Collect(_canvases[i].Transform, results);
            }
        }
    }

    /// <summary>The topmost active, enabled graphic at a screen point that catches touches, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        // Beside the portrait column only the scene shows (panels waiting off to the sides are not drawn there).
        if (!Canvas.ScreenArea.Contains(screenPoint))
        {
            return null;
        }
        _hitList.Clear();
        GetGraphicsInDrawOrder(_hitList);
        for (int i = _hitList.Count - 1; i >= 0; i--)
        {
            var graphic = _hitList[i];
            if (graphic.RaycastTarget && graphic.ContainsScreenPoint(screenPoint))
            {
                _hitList.Clear();
                return graphic;
            }
        }
        _hitList.Clear();
        return null;
    }

    internal void ApplyScreen()
    {
        for (int i = 0; i < _canvases.Count; i++)
        {
            _canvases[i].ApplyScreen();
        }
    }

    internal void Add(Canvas canvas)
    {
        int at = _canvases.Count;
        while (at > 0 && _canvases[at - 1].SortOrder > canvas.SortOrder)
        {
            at--;
        }
        _canvases.Insert(at, canvas);
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    internal void Add(Text text)
    {
        text.Slot = _texts.Count;
        _texts.Add(text);
    }

    // The last text takes the leaving one's place.
    internal void Remove(Text text)
    {
        int last = _texts.Count - 1;
        var moved = _texts[last];
        _texts[text.Slot] = moved;
        moved.Slot = text.Slot;
        _texts.RemoveAt(last);
        text.Slot = -1;
    }

    internal void Sort(Canvas canvas)
    {
        if (_canvases.Remove(canvas))
        {
            Add(canvas);
        }
    }

    /// <summary>Once a frame: a touch that began over a button presses it; ending over the same button clicks it.</summary>
    internal void ProcessPointers(InputState input, long frame)
    {
        if (_pointerFrame == frame)
        {
            return;
        }
        _pointerFrame = frame;
        var touches = input.Touches;
        for (int t = 0; t < touches.Count; t++)
        {
            var touch = touches[t];
            if (touch.Phase == TouchPhase.Began)
            {
                var button = ButtonAt(touch.Position);
                if (button is not null)
                {
                    button.PressCount++;
                    _presses.Add(new Press(touch.Id, button));
                }
            }
            else if (touch.Phase == TouchPhase.Ended)
            {
                Release(touch);
            }
        }
    }

    private void Release(Touch touch)
    {
        for (int i = 0; i < _presses.Count; i++)
        {
            if (_presses[i].TouchId != touch.Id)
            {
                continue;
            }
            var pressed = _presses[i].Button;
            _presses.RemoveAt(i);
            pressed.PressCount--;
            if (ButtonAt(touch.Position) == pressed)
            {
                pressed.Click();
            }
            return;
        }
    }

    /// <summary>The button that the topmost element at a point belongs to, if it takes clicks now.</summary>
    private Button? ButtonAt(Vector2 screenPoint)
    {
        var button = Raycast(screenPoint)?.SceneObject.GetComponentInParent<Button>();
        return button is { Interactable: true, IsActiveAndEnabled: true } && IsUnderInputRoot(button.Transform) ? button : null;
    }

    private bool IsUnderInputRoot(Transform element)
    {
        if (InputRoot is null)
        {
            return true;
        }
        for (var t = element; t is not null; t = t.Parent)
        {
            if (t == InputRoot)
            {
                return true;
            }
        }
        return false;
    }

    private static void Collect(Transform transform, List<Graphic> results)
    {
        var sceneObject = transform.SceneObject;
        if (!sceneObject.ActiveInHierarchy || sceneObject.IsDestroyed)
        {
            return;
        }
        var components = sceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true } graphic)
            {
                results.Add(graphic);
            }
        }
        var children = transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Collect(children[i], results);
        }
    }

    private readonly record struct Press(int TouchId, Button Button);
}
