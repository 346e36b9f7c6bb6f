namespace Kelvador.Engine.Audio;

/// <summary>One start of a clip, as the silent device noted it.</summary>
public readonly record struct PlayedSound(SoundClip Clip, SoundSource Source, float Volume, float Pitch);
