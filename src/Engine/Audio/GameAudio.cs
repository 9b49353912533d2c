using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Audio;

/// <summary>The current world's master volume, pause and audio clock, for game code.</summary>
public static class GameAudio
{
    /// <summary>Loudness of everything, 0 to 1; 0 silences the game.</summary>
    public static float MasterVolume
    {
        get => World.Current.Audio.MasterVolume;
        set => World.Current.Audio.MasterVolume = value;
    }

    /// <summary>True while every sound holds still and the audio clock stands (a paused game).</summary>
    public static bool Paused
    {
        get => World.Current.Audio.Paused;
        set => World.Current.Audio.Paused = value;
    }

    /// <summary>The audio clock in seconds, the time base of scheduled ends.</summary>
    public static double DspTime => World.Current.Audio.DspTime;
}
