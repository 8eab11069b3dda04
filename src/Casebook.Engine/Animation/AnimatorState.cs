namespace Casebook.Engine;

/// <summary>A state of an <see cref="Animator"/>: its clip, the state that follows when the clip ends, and end callbacks.</summary>
internal sealed class AnimatorState
{
    public AnimatorState(string name, AnimationClip clip, string? next)
    {
        Name = name;
        Clip = clip;
        Next = next;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }
    public string? Next { get; }
    public Action? Ended { get; set; }
}
