/*
 * Adds addCoins to the live balance in timed steps, accompanied by a label, a sound and an
 * animation. Setting addNow makes Update copy the balance into totalCoins and start the coroutine,
 * while resetNow clears both working numbers. Each step raises the record and the shown total
 * together.
 */
using System.Collections;
using System.Globalization;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Components;

namespace CatwalkDuel.Game;

/// <summary>Counts coins into the balance step by step, saving once at the end.</summary>
public sealed class CoinsAdder : Component
{
    public Label? coins;
    public int totalCoins;
    public int addCoins;
    public int doItrations = 10;
    public bool addNow;
    public bool resetNow;
    public AudioSource? coinSound;
    public GameObject? coinsAnim;

    protected override void Start()
    {
        // The Initialized flag lets only the first such Start load the progress, so a later one
        // does not load over the live record.
        if (!GameManager.Instance.Initialized)
        {
            GameManager.Instance.Initialized = true;
            GameQuillon_SaveLoad.LoadProgress();
        }
        if (coins != null)
        {
            coins.Text = SaveData.Instance.Coins.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void Update()
    {
        if (addNow)
        {
            totalCoins = SaveData.Instance.Coins;
            // Cleared at once so that one request starts one count, not one per frame.
            addNow = false;
            StartTask(CountUp());
            coinsAnim?.SetActive(true);
        }
        if (resetNow)
        {
            resetNow = false;
            ResetVlaues();
        }
    }

    public void ResetVlaues()
    {
        totalCoins = 0;
        addCoins = 0;
    }

    private IEnumerator CountUp()
    {
        // A non-positive step count would divide by zero; count in single coins instead.
        int iterations = Math.Max(1, doItrations);
        // Division keeps the full amount: 1234 in 10 iterations gives ten steps of 123 and a
        // remainder of 4.
        int step = addCoins / iterations, remainder = addCoins % iterations, steps = iterations;
        // With fewer coins than iterations, such as 7 in 10, the step is 0, so seven single coins
        // are counted instead.
        if (step == 0)
        {
            step = 1;
            remainder = 0;
            steps = addCoins;
        }
        coinSound?.Play();
        for (int i = 0; i < steps; i++)
        {
            Add(step);
            yield return Wait.RealSeconds(0.1);
        }
        Add(remainder);
        coinSound?.Stop();
        GameQuillon_SaveLoad.SaveProgress();
        coinsAnim?.SetActive(false);
    }

    private void Add(int n)
    {
        totalCoins += n;
        SaveData.Instance.Coins += n;
        if (coins != null)
        {
            coins.Text = totalCoins.ToString(CultureInfo.InvariantCulture);
        }
    }
}
