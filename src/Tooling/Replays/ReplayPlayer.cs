using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Tooling.Replays;

/// <summary>Feeds a replay back frame by frame: the reports before each frame, the screen's size, and the frame's length.</summary>
public sealed class ReplayPlayer(Replay replay)
{
    private int _next;
    private int _framesLeft;
    private double _seconds;

    /// <summary>True once every frame has been handed out.</summary>
    public bool Finished => _framesLeft == 0 && _next >= replay.Entries.Count;

    /// <summary>
    /// Reports the next frame's input to <paramref name="input"/> and sizes the current world's screen; false when
    /// the replay is over, else the frame's length in <paramref name="seconds"/>.
    /// </summary>
    public bool NextFrame(InputState input, out double seconds)
    {
        while (_framesLeft == 0)
        {
            if (_next >= replay.Entries.Count)
            {
                seconds = 0;
                return false;
            }
            var e = replay.Entries[_next++];
            switch (e.Kind)
            {
                case ReplayEntryKind.Press:
                    input.Press(e.Id, e.Position);
                    break;
                case ReplayEntryKind.Move:
                    input.Move(e.Id, e.Position);
                    break;
                case ReplayEntryKind.Release:
                    input.Release(e.Id);
                    break;
                case ReplayEntryKind.Key:
                    input.Press(e.Key);
                    break;
                case ReplayEntryKind.Screen:
                    World.Current.Screen.SetSize((int)e.Position.X, (int)e.Position.Y);
                    break;
                default:
                    _framesLeft = e.Count;
                    _seconds = e.Seconds;
                    break;
            }
        }
        _framesLeft--;
        seconds = _seconds;
        return true;
    }
}
