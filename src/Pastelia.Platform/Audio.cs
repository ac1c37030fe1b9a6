namespace Pastelia.Platform;

/// <summary>
/// A sound that plays while its object is shown and stops when it is hidden or removed. What
/// <see cref="Clip"/> names is the host's own (the host synthesises or loads it).
/// </summary>
public sealed class SoundSource : Component
{
    public string Clip { get; set; } = "";
    public bool Loop { get; set; } = true;
    public float Volume { get; set; } = 1;

    /// <summary>Whether the host should be playing it now.</summary>
    public bool ShouldPlay => Object is { IsRemoved: false, ActiveInHierarchy: true };

    private void OnCreate() => Engine.Services.Audio.Attach(this);

    private void OnRemove() => Object?.Engine?.Services.Audio.Detach(this);
}

/// <summary>Plays the sound sources of the running world; the host keeps each in step with
/// <see cref="SoundSource.ShouldPlay"/> once per frame.</summary>
public abstract class AudioService
{
    /// <summary>A host without sound.</summary>
    public static readonly AudioService None = new Silent();

    public abstract void Attach(SoundSource source);
    public abstract void Detach(SoundSource source);

    private sealed class Silent : AudioService
    {
        public override void Attach(SoundSource source) { }
        public override void Detach(SoundSource source) { }
    }
}
