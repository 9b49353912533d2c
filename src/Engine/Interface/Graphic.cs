using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Interface;

/// <summary>A visible element: a rect with a colour that the host draws and that hit tests may find.</summary>
public abstract class Graphic : RectTransform, IPooled
{
    /// <summary>The colour, a tint on a picture.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>True when the element catches touches (and so hides what lies under it from hit tests).</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>The enabled outline effect on this element's object, or null.</summary>
    public Outline? Outline
    {
        get
        {
            var components = SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Outline { Enabled: true } outline)
                {
                    return outline;
                }
            }
            return null;
        }
    }

    /// <summary>The colour and hit testing of <paramref name="prototype"/>; each kind adds its own look.</summary>
    public virtual void ResetFrom(Component prototype)
    {
        var asset = (Graphic)prototype;
        Color = asset.Color;
        RaycastTarget = asset.RaycastTarget;
    }
}
