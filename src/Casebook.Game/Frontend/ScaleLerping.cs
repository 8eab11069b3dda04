using System.Collections;
using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Frontend;

/// <summary>
/// A gentle pulse: the object grows from <see cref="minScale"/> to <see cref="maxScale"/> and shrinks back, cycle after
/// cycle while <see cref="repeatFlag"/> is set when a cycle begins. Each leg advances by frame time ×
/// <see cref="scalingSpeed"/> / <see cref="scalingDuration"/> and ends on the frame it reaches its end.
/// </summary>
public sealed class ScaleLerping : Behaviour
{
    public Vector3 minScale = Vector3.One;
    public Vector3 maxScale = new(1.1f, 1.1f, 1f);
    public bool repeatFlag = true;
    public float scalingSpeed = 1f;
    public float scalingDuration = 1f;

    protected override void Start() => StartCoroutine(Pulse());

    // One iterator for the whole pulse, so a running pulse allocates nothing.
    private IEnumerator Pulse()
    {
        while (repeatFlag)
        {
            if (Host.ReducedMotion)
            {
                // Reduced motion: the pulse rests at its smaller size until motion is back.
                Transform.LocalScale = minScale;
                yield return null;
                continue;
            }
            for (int leg = 0; leg < 2; leg++)
            {
                var from = leg == 0 ? minScale : maxScale;
                var to = leg == 0 ? maxScale : minScale;
                float rate = scalingDuration > 0f ? scalingSpeed / scalingDuration : float.PositiveInfinity;
                if (float.IsNaN(rate)) rate = float.PositiveInfinity;
                float t = 0f;
                while (t < 1f)
                {
                    // An instant leg ends at once, even on a paused clock.
                    t = float.IsPositiveInfinity(rate) ? 1f : t + Time.DeltaTime * rate;
                    Transform.LocalScale = Vector3.Lerp(from, to, Mathf.Clamp01(t));
                    yield return null;
                }
            }
        }
    }
}
