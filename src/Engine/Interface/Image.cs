namespace DeadlineDrive.Engine.Interface;

/// <summary>
/// A picture tinted by the colour, or a plain coloured rectangle without one. <see cref="FillAmount"/> shows only
/// that fraction of it, in the <see cref="FillMethod"/>'s direction. Images catch touches unless
/// <see cref="Graphic.RaycastTarget"/> is cleared.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>An image that catches touches.</summary>
    public Image()
    {
        RaycastTarget = true;
    }

    /// <summary>The picture shown, or null for a plain rectangle.</summary>
    public Picture? Picture { get; set; }

    /// <summary>The fraction shown, limited to [0, 1]; 1 shows all.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Which part the fill fraction shows.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>True to fit the picture into the rectangle without stretching it, centred.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The local rectangle the picture covers: the rect, or with <see cref="PreserveAspect"/> the largest centred part of the picture's shape.</summary>
    public Rect DrawRect
    {
        get
        {
            var r = LocalRect;
            if (!PreserveAspect || Picture is null || r.Height <= 0f)
            {
                return r;
            }
            float aspect = Picture.Aspect;
            if (r.Width / r.Height > aspect)
            {
                float width = r.Height * aspect;
                return new Rect(r.X + (r.Width - width) * 0.5f, r.Y, width, r.Height);
            }
            float height = r.Width / aspect;
            return new Rect(r.X, r.Y + (r.Height - height) * 0.5f, r.Width, height);
        }
    }

    /// <summary>The part of <see cref="DrawRect"/> left visible by a horizontal or vertical fill; all of it for a radial one.</summary>
    public Rect FilledRect
    {
        get
        {
            var r = DrawRect;
            return FillMethod switch
            {
                FillMethod.Horizontal => r with { Width = r.Width * _fillAmount },
                FillMethod.Vertical => r with { Height = r.Height * _fillAmount },
                _ => r,
            };
        }
    }
}
