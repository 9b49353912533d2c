using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Advertising;

/// <summary>What a local video shows on: a root outside the scene with a <see cref="Canvas"/>, its countdown text and its skip button.</summary>
/// <param name="Root">The cover's root; the service adds it to the scene and puts its canvas above every other.</param>
/// <param name="Countdown">The text the service writes the seconds left into.</param>
/// <param name="Skip">The button that skips the video; the service wires it.</param>
public sealed record AdvertisingCover(SceneObject Root, Text Countdown, Button Skip);
