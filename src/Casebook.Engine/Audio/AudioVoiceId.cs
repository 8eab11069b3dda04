namespace Casebook.Engine;

/// <summary>A handle to one playing sound of a backend. <see cref="None"/> means the sound could not start.</summary>
public readonly record struct AudioVoiceId(long Value)
{
    public static readonly AudioVoiceId None = default;

    public bool IsValid => Value != 0;

    public override string ToString() => IsValid ? $"voice {Value}" : "no voice";
}
