using Grillside.Engine.Audio;
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Resources;
using Raylib_cs;

namespace Grillside.Desktop.Audio;

/// <summary>
/// Opens raylib's audio device once and picks the output: speakers when the device opened, the engine's
/// silent output otherwise (the sources still keep their state, so the game behaves the same).
/// </summary>
internal sealed class AudioDevice : IDisposable
{
    public const string NoDeviceMessage = "Audio: no audio device could be opened; the game runs silently.";

    private readonly SoundBank? _bank;
    private readonly RaylibAudioOutput? _speakers;
    private readonly AudioWatchdog? _watchdog;

    public AudioDevice(IAssetSource assets, Log log)
    {
        OpenDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Write(NoDeviceMessage);
            Output = new SilentAudioOutput();
            return;
        }
        log.Write("Audio: device opened.");
        _bank = new SoundBank(assets, log);
        _watchdog = new AudioWatchdog(log);
        _speakers = new RaylibAudioOutput(_bank, log, _watchdog);
        Output = _speakers;
    }

    public IAudioOutput Output { get; }

    /// <summary>Opens the device with the native libraries' own failure chatter kept off the terminal: the outcome is logged once, above.</summary>
    private static void OpenDevice()
    {
        using var quietRaylib = App.RaylibLogBridge.Hold();
        if (AlsaErrorSilencer.TrySilence())
        {
            Raylib.InitAudioDevice();
            return;
        }
        using var mute = new StderrMute();
        Raylib.InitAudioDevice();
    }

    public bool IsOpen => _speakers is not null;

    /// <summary>Frees every alias, then the sounds, then closes the device; a device that stopped under the game
    /// (<see cref="AudioWatchdog"/>) is left open, since closing it would wait for ever on its thread.</summary>
    public void Dispose()
    {
        if (_speakers is null) return;
        _speakers.Dispose();
        _bank!.Dispose();
        if (_watchdog!.Lost) return;
        _watchdog.Dispose();
        Raylib.CloseAudioDevice();
    }
}
