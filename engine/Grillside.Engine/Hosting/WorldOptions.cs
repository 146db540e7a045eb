using Grillside.Engine.Audio;
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Preferences;
using Grillside.Engine.Resources;

namespace Grillside.Engine.Hosting;

/// <summary>What a host hands a new world: its log, preferences, assets, audio output and random seed.</summary>
public sealed record WorldOptions
{
    public Log Log { get; init; } = new();

    public IPreferences Preferences { get; init; } = new MemoryPreferences();

    public IAssetSource? Assets { get; init; }

    public IAudioOutput AudioOutput { get; init; } = new SilentAudioOutput();

    /// <summary>Seed for the game's random numbers; null for an unpredictable one.</summary>
    public int? Seed { get; init; }

    /// <summary>When true, an exception in a component hook propagates (tests); when false it is logged and the game goes on.</summary>
    public bool ThrowOnComponentError { get; init; }
}
