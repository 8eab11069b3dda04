namespace Casebook.Engine.Tests.Tweening;

/// <summary>A float a tween can drive, counting how often it was set.</summary>
internal sealed class Cell
{
    public float Value;
    public int Sets;

    public ValueTween<float> To(float end, float duration) =>
        Tweener.To(() => Value, v => { Value = v; Sets++; }, end, duration);
}
