using Pastelia.Hosting;
using Pastelia.Platform;
using Raylib_cs;

namespace Pastelia.Desktop;

/// <summary>
/// Plays the sound sources through raylib's audio. The clips are synthesised off the main thread
/// when the device opens, and each source plays its own alias of its clip, so copies of one
/// source play side by side. <see cref="Update"/>, once a frame (the first call opens the device), starts a shown source (a loop
/// again whenever it ends, a one-shot once per showing) and stops a hidden one. Without an
/// audio device the game runs silent and says so once in the log.
/// </summary>
public sealed unsafe class RaylibAudio : AudioService, IDisposable
{
    private readonly DebugLog _log;
    private readonly IReadOnlyList<string> _names;
    private bool _opened, _ready;
    private int _calls;
    private Task<Dictionary<string, Pcm?>>? _synth;
    private readonly Dictionary<string, Sound?> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<SoundSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);

    private sealed class Voice
    {
        public Sound Sound;
        public bool Loaded, Played;
    }

    /// <param name="clips">The clip names to make.</param>
    public RaylibAudio(DebugLog log, IReadOnlyList<string> clips)
    {
        _log = log;
        _names = clips;
    }

    /// <summary>Opens the device, once the first frame is up, so the window shows without waiting for it.</summary>
    private void Open()
    {
        _opened = true;
        Raylib.InitAudioDevice();
        _ready = Raylib.IsAudioDeviceReady();
        if (!_ready)
        {
            _log.Write("audio: no audio device was found; the game runs silent");
            return;
        }
        var names = _names;
        _synth = Task.Run(() => names.ToDictionary(c => c, Synth.Make, StringComparer.Ordinal));
    }

    public bool Silent => _opened && !_ready;

    public override void Attach(SoundSource source) => _voices.TryAdd(source, new Voice());

    public override void Detach(SoundSource source)
    {
        if (!_voices.Remove(source, out var voice) || !voice.Loaded) return;
        Raylib.StopSound(voice.Sound);
        Raylib.UnloadSoundAlias(voice.Sound);
    }

    /// <summary>Keeps every source's sound in step with whether its object is shown.</summary>
    public void Update()
    {
        // The first call comes before the first frame is shown; the device opens at the second.
        if (!_opened)
        {
            if (++_calls >= 2) Open();
            return;
        }
        if (!_ready || _voices.Count == 0) return;
        foreach (var (source, voice) in _voices)
        {
            if (!source.ShouldPlay)
            {
                if (voice.Loaded && Raylib.IsSoundPlaying(voice.Sound)) Raylib.StopSound(voice.Sound);
                voice.Played = false;
                continue;
            }
            if (!voice.Loaded)
            {
                if (Clip(source.Clip) is not { } clip) continue;
                voice.Sound = Raylib.LoadSoundAlias(clip);
                voice.Loaded = true;
            }
            if (Raylib.IsSoundPlaying(voice.Sound) || (voice.Played && !source.Loop)) continue;
            Raylib.SetSoundVolume(voice.Sound, Math.Clamp(source.Volume, 0, 1));
            Raylib.PlaySound(voice.Sound);
            voice.Played = true;
        }
    }

    /// <summary>The clip's sound, once it is made; null while it is being made or when there is no such clip.</summary>
    private Sound? Clip(string name)
    {
        if (_clips.TryGetValue(name, out var known)) return known;
        if (_synth is not { IsCompleted: true } synth) return null;
        Sound? sound = null;
        if (synth.IsCompletedSuccessfully && synth.Result.GetValueOrDefault(name) is { } pcm)
        {
            fixed (short* samples = pcm.Samples)
            {
                var wave = new Wave { SampleCount = (uint)pcm.Samples.Length, SampleRate = (uint)pcm.SampleRate, SampleSize = 16, Channels = 1, Data = samples };
                sound = Raylib.LoadSoundFromWave(wave);
            }
        }
        else _log.Write($"audio: there is no sound \"{name}\"{(synth.IsFaulted ? $" ({synth.Exception!.GetBaseException().Message})" : "")}");
        _clips[name] = sound;
        return sound;
    }

    public void Dispose()
    {
        if (!_ready) return;
        foreach (var voice in _voices.Values)
            if (voice.Loaded) Raylib.UnloadSoundAlias(voice.Sound);
        _voices.Clear();
        foreach (var sound in _clips.Values)
            if (sound is { } s) Raylib.UnloadSound(s);
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
