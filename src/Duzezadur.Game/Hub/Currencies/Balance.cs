namespace Duzezadur.Game.Hub;

/// <summary>The rules that all currencies share.</summary>
internal static class Balance
{
    /// <summary>A price of nothing cannot be paid.</summary>
    public static bool Covers(int balance, int price) => price > 0 && balance >= price;

    /// <summary>As much of the amount as can be added without overflowing.</summary>
    public static int Fitting(int balance, int amount) => (int)Math.Min(amount, (long)int.MaxValue - balance);
}
