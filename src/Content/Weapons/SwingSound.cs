using Vessiq.Game;

namespace Tarnwick.Content.Weapons;

/// <summary>The swish of a swing: a weapon's swing clip calls <see cref="Swish"/> as the blow starts.</summary>
public sealed class SwingSound : Component
{
    public SoundVolume? sound;

    public void Swish() => sound?.Play();
}
