using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Desktop.Rendering;

/// <summary>
/// The share of the window's resolution the 3D scene is drawn at. Sharp is always the whole of it, Fast the
/// coarsest step; Auto steps down while frames cost more than their budget and back up only when the step above
/// is expected to fit with room to spare, looking at the mean of many frames, so it never flickers between steps.
/// Only a frame whose drawing is at least half its cost steps down: a heavy update is not helped by fewer pixels.
/// What each step last cost is remembered for a while: a step that cost no more than the present one is taken
/// back, and one that cost more is not gone down to, since drawing off-screen has a cost of its own that can
/// outweigh the pixels it saves (software OpenGL on a busy machine waits for its threads twice a frame).
/// </summary>
internal sealed class RenderScale
{
    private static readonly float[] _steps = [1f, 0.85f, 0.7f, 0.5f];

    // Over this share of the frame's budget the scene steps down; the step above must be expected under the lower one.
    private const double StepDownShare = 0.9;
    private const double StepUpShare = 0.7;
    private const int FramesPerChoice = 30;
    // A step's cost is trusted for this many choices (ten seconds at sixty frames a second), then measured anew.
    private const int ChoicesRemembered = 20;

    private readonly double[] _cost = new double[_steps.Length];
    private readonly int[] _costChoice = new int[_steps.Length];
    private int _choice;
    private int _step;
    private int _frames;
    private double _update;
    private double _draw;

    /// <summary>The scale of the next frame's scene in Auto, 1 for the window's own resolution.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>The scale of the next frame's scene at <paramref name="quality"/>: a fixed choice holds from its first frame.</summary>
    public float ScaleFor(RenderQuality quality) => quality switch
    {
        RenderQuality.Sharp => _steps[0],
        RenderQuality.Fast => _steps[^1],
        _ => Scale,
    };

    /// <summary>
    /// Takes one frame's cost in seconds: the game's update and the drawing, of which the scene's share scales
    /// with its pixels; <paramref name="budget"/> is the time a frame may take at the target frame rate.
    /// </summary>
    public void Observe(RenderQuality quality, double update, double draw, double budget)
    {
        if (quality != RenderQuality.Auto)
        {
            _frames = 0;
            _update = _draw = 0;
            Scale = quality == RenderQuality.Sharp ? _steps[0] : _steps[^1];
            return;
        }
        _update += update;
        _draw += draw;
        if (++_frames == FramesPerChoice)
        {
            Choose(_update / _frames, _draw / _frames, budget);
            _frames = 0;
            _update = _draw = 0;
        }
        Scale = _steps[_step];
    }

    private void Choose(double update, double draw, double budget)
    {
        _choice++;
        double cost = update + draw;
        _cost[_step] = cost;
        _costChoice[_step] = _choice;
        bool aboveCostLess = _step > 0 && Known(_step - 1) && _cost[_step - 1] <= cost;
        if (cost > budget * StepDownShare && draw >= update)
        {
            if (aboveCostLess)
            {
                // Stepping down made it no cheaper: drawing off-screen costs more than the pixels saved.
                _step--;
            }
            else if (_step < _steps.Length - 1 && !(Known(_step + 1) && _cost[_step + 1] >= cost))
            {
                _step++;
            }
            else if (_step > 0 && !Known(0))
            {
                // Nothing cheaper below: full scale, drawn straight to the window and not measured of late, may be.
                _step = 0;
            }
        }
        else if (_step > 0)
        {
            // Drawing everything at the step above costs at most its share of pixels more.
            float ratio = _steps[_step - 1] / _steps[_step];
            bool fits = Known(_step - 1) ? _cost[_step - 1] < budget * StepUpShare : update + draw * ratio * ratio < budget * StepUpShare;
            if (fits || aboveCostLess)
            {
                _step--;
            }
        }
    }

    private bool Known(int step) => _costChoice[step] > 0 && _choice - _costChoice[step] < ChoicesRemembered;
}
