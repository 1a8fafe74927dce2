using System.Globalization;

using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Engine.Rewards;

/// <summary>One day's reward: a unit ("Coins"), an amount and a picture.</summary>
public sealed record DailyReward(string Unit, int Amount, Sprite? Picture = null);

/// <summary>
/// Offers one reward per calendar day, in order, cycling through <see cref="Rewards"/>. Keeps its own claim times
/// in "daily-rewards.txt" in the data folder (the day index and the last claim's UTC time).
/// </summary>
public sealed class DailyRewardCalendar : Component
{
    public const string FileName = "daily-rewards.txt";

    public List<DailyReward> Rewards { get; } = new();

    /// <summary>Called with the claimed reward, on the main thread.</summary>
    public UiEvent<DailyReward> OnClaimed { get; } = new();

    /// <summary>Local time source (tests set it).</summary>
    public Func<DateTime> Now { get; set; } = () => DateTime.Now;

    /// <summary>How many rewards were claimed so far (the next one is this index, wrapped).</summary>
    public int ClaimedCount { get; private set; }
    public DateTime? LastClaimUtc { get; private set; }

    protected internal override void Awake() => Load();

    public bool CanClaim
    {
        get
        {
            if (Rewards.Count == 0)
            {
                return false;
            }
            if (LastClaimUtc == null)
            {
                return true;
            }
            return Now().Date > LastClaimUtc.Value.ToLocalTime().Date;
        }
    }

    public DailyReward? Next => Rewards.Count == 0 ? null : Rewards[ClaimedCount % Rewards.Count];

    /// <summary>The index of today's reward in <see cref="Rewards"/>.</summary>
    public int NextIndex => Rewards.Count == 0 ? 0 : ClaimedCount % Rewards.Count;

    /// <summary>Claims today's reward if it has not been claimed; returns it, or null.</summary>
    public DailyReward? Claim()
    {
        if (!CanClaim)
        {
            return null;
        }
        var reward = Next!;
        ClaimedCount++;
        LastClaimUtc = Now().ToUniversalTime();
        Save();
        OnClaimed.Invoke(reward);
        return reward;
    }

    private void Load()
    {
        var text = Engine.Data.ReadAllText(FileName, 4096);
        if (text == null)
        {
            return;
        }
        var parts = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length >= 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var n)
            && DateTime.TryParse(parts[1], CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var t))
        {
            ClaimedCount = n;
            LastClaimUtc = t.ToUniversalTime();
        }
        else
        {
            Log.Warn($"{FileName} is not readable; the calendar starts over.");
        }
    }

    private void Save() =>
        Engine.Data.WriteAllText(FileName, ClaimedCount.ToString(CultureInfo.InvariantCulture) + "\n" + LastClaimUtc!.Value.ToString("O", CultureInfo.InvariantCulture) + "\n");
}
