using System.Globalization;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Rewards;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Game;

/// <summary>The game's side of the daily reward: coins go into the save, and the player is told what she got.</summary>
public sealed class DailyRewardHook : Component
{
    public DailyRewardCalendar? Calendar { get; set; }
    public Label? Message { get; set; }
    public Button? ClaimButton { get; set; }
    public List<Image> Cells { get; set; } = new();

    protected override void Start()
    {
        if (!GameManager.Instance.Initialized)
        {
            GameManager.Instance.Initialized = true;
            GameQuillon_SaveLoad.LoadProgress();
        }
        Calendar?.OnClaimed.AddListener(OnClaimed);
    }

    public const string ComeBackTomorrow = "Come back tomorrow for your next reward.";

    protected override void OnEnable()
    {
        // Opened with today's reward already taken, the greyed Claim button says why.
        Show(Calendar is { CanClaim: false } ? ComeBackTomorrow : "");
        Refresh();
    }

    public void ClaimToday()
    {
        if (Calendar?.Claim() == null)
        {
            Show(ComeBackTomorrow);
        }
        Refresh();
    }

    private void OnClaimed(DailyReward reward)
    {
        if (reward.Amount >= 1)
        {
            if (reward.Unit == "Coins")
            {
                SaveData.Instance.Coins += reward.Amount;
            }
            Show(string.Format(CultureInfo.InvariantCulture, "You got {0} {1}!", reward.Amount, reward.Unit));
            GameQuillon_SaveLoad.SaveProgress();
        }
        else
        {
            Show(string.Format(CultureInfo.InvariantCulture, "You got {0}!", reward.Unit));
        }
    }

    private void Show(string text)
    {
        if (Message != null)
        {
            Message.Text = text;
        }
    }

    private void Refresh()
    {
        if (Calendar == null)
        {
            return;
        }
        if (ClaimButton != null)
        {
            ClaimButton.Interactable = Calendar.CanClaim;
        }
        for (int i = 0; i < Cells.Count; i++)
        {
            // Today's reward glows gold; the days of this week already taken turn mint.
            Cells[i].Color = i == Calendar.NextIndex && Calendar.CanClaim ? new Color(255, 230, 150)
                : i < Calendar.NextIndex ? new Color(200, 245, 215) : Color.White;
        }
    }
}
