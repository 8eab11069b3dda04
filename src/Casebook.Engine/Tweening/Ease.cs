namespace Casebook.Engine;

/// <summary>
/// The shape of a tween's progress over its duration. <see cref="OutQuad"/> is the default of every new tween
/// (sequences play linearly). Back and Elastic eases overshoot past the end value.
/// </summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,
    InElastic,
    OutElastic,

    /// <summary>
    /// Goes back and forth between the start and the end in straight legs. The ease parameter is the number of legs
    /// (default 2: there and back). With an odd count the tween ends on the end value, with an even count back at the start.
    /// </summary>
    Flash,
}
