namespace Casebook.Game.Level;

/// <summary>Integer sums of points and purses that saturate instead of wrapping round.</summary>
internal static class Points
{
    /// <summary><paramref name="value"/> + <paramref name="add"/>, kept within the 32-bit range.</summary>
    public static int Add(int value, int add) => (int)Math.Clamp((long)value + add, int.MinValue, int.MaxValue);

    /// <summary>The sum, never below 0.</summary>
    public static int AddFloored(int value, int add) => Math.Max(0, Add(value, add));
}
