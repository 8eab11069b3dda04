using System.Collections;
using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.MiniGames.SlidingPuzzle;

/// <summary>One block of the sliding-tile board: its cell, the cell it belongs to, its press and its slide.</summary>
public sealed class TPBlock : Behaviour, IPointerDownHandler, IKeyboardTarget
{
    /// <summary>The cell the block is in now.</summary>
    public TPCoord coord;

    /// <summary>The cell the block belongs to: where it started.</summary>
    public TPCoord TargetCoord;

    /// <summary>Raised when the block is pressed.</summary>
    public event Action<TPBlock>? OnBlockPressed;

    /// <summary>Raised when a slide has reached its end.</summary>
    public event Action? OnFinishedMoving;

    /// <summary>Shows <paramref name="picture"/>, takes <paramref name="startingCoord"/> as its cell and its home, and takes presses.</summary>
    public void Init(TPCoord startingCoord, Sprite picture)
    {
        coord = startingCoord;
        TargetCoord = startingCoord;
        GameObject.GetOrAddComponent<SpriteRenderer>().Sprite = picture;
        GameObject.GetOrAddComponent<BoxCollider2D>().Size = Vector2.One;
    }

    public void OnPointerDown(PointerEventData data)
    {
        if (data.Button == 0) OnBlockPressed?.Invoke(this);
    }

    /// <summary>Slides the block to <paramref name="target"/> in <paramref name="duration"/> seconds.</summary>
    public void MoveToPosition(Vector2 target, float duration) => StartCoroutine(AnimateMove(target, duration));

    /// <summary>
    /// The slide: the progress grows by frame time over duration each frame; the end is told on the first frame that
    /// finds it complete. The path eases out, so a block lands softly.
    /// </summary>
    public IEnumerator AnimateMove(Vector2 target, float duration)
    {
        var start = new Vector2(Transform.Position.X, Transform.Position.Y);
        float progress = 0f;
        while (progress < 1f)
        {
            progress += Time.DeltaTime / MathF.Max(duration, 1e-4f);
            float t = Mathf.Clamp01(progress);
            float eased = 1f - (1f - t) * (1f - t) * (1f - t);
            var p = Vector2.Lerp(start, target, eased);
            Transform.Position = new Vector3(p.X, p.Y, 0f);
            yield return null;
        }
        OnFinishedMoving?.Invoke();
    }
}
