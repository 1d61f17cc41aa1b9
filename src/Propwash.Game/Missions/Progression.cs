using Propwash.Engine.Storage;

namespace Propwash.Game.Missions;

/// <summary>
/// The rules that change saved progress, in one place for the screens that apply them: level unlocks, the next
/// level, pay and purchases. Eleven levels, indices 0..<see cref="LastLevel"/>.
/// </summary>
public static class Progression
{
    public const int LastLevel = 10;
    public const int LevelReward = 1500;
    public const int DoubleCoinsReward = 1500;

    /// <summary>
    /// A won mission: the next level unlocks (only when the level just won was the highest unlocked) and the
    /// battle cash plus the level reward are banked, in one store write, so neither is ever kept without the other.
    /// </summary>
    public static void CompleteMission(Preferences store, int battleCash)
    {
        int unlocked = SavedKeys.LevelsUnlocked.Read(store);
        if (unlocked <= LastLevel - 1 && unlocked == SavedKeys.CurrentLevel.Read(store)) unlocked += 1;
        int balance = Paid(SavedKeys.Cash.Read(store), (long)battleCash + LevelReward);
        store.SetInts([(SavedKeys.LevelsUnlocked.Key, unlocked), (SavedKeys.Cash.Key, balance)]);
    }

    /// <summary>The Next button: one level on, and after the last level back to the first.</summary>
    public static void AdvanceToNextLevel(Preferences store)
    {
        int current = SavedKeys.CurrentLevel.Read(store);
        SavedKeys.CurrentLevel.Write(store, current <= LastLevel - 1 ? current + 1 : 0);
    }

    /// <summary>Rewards (double coins, free cash) add to the stored balance.</summary>
    public static void AddCash(Preferences store, int amount) =>
        SavedKeys.Cash.Write(store, Paid(SavedKeys.Cash.Read(store), amount));

    /// <summary>A balance after a payment: a negative stored balance (never produced by play) counts as 0, and the
    /// sum stops at the largest balance the store holds instead of wrapping round to a negative one.</summary>
    public static int Paid(int balance, long amount) => (int)Math.Clamp(Math.Max(balance, 0) + amount, 0, int.MaxValue);

    /// <summary>Buys plane <paramref name="index"/> for <paramref name="price"/>: refused (nothing written) when the
    /// balance is short; an exact balance is enough. The balance is written before the ownership marker.</summary>
    public static bool TryBuyPlane(Preferences store, int index, int price)
    {
        int balance = SavedKeys.Cash.Read(store);
        if (balance < price) return false;
        SavedKeys.Cash.Write(store, balance - price);
        SavedKeys.Plane(index).Write(store, SavedKeys.On);
        return true;
    }

    public static bool OwnsPlane(Preferences store, int index) => SavedKeys.Plane(index).Holds(store, SavedKeys.On);

    /// <summary>Every menu start: the first plane is owned and the control scheme goes back to the joystick.</summary>
    public static void OnMenuStart(Preferences store)
    {
        SavedKeys.Plane(0).Write(store, SavedKeys.On);
        SavedKeys.IsJoyStick.Write(store, SavedKeys.On);
    }
}
