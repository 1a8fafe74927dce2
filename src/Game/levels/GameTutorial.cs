/*
 * Steps through the messages by 1-based number: Start shows the first, and ShowInstruction hides
 * the reported one and starts the wait for the next.
 */
using System.Collections;
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>A chain of tutorial messages, each shown 3 s after the previous step was reported done.</summary>
public sealed class GameTutorial : Component
{
    public GameObject?[] Instruction = Array.Empty<GameObject?>();
    public GameObject? MsgPanel;

    /// <summary>
    /// True only while a message is up and its report is accepted.
    /// </summary>
    private bool nextMsg;
    private int x;

    protected override void Start()
    {
        MsgPanel?.SetActive(true);
        if (Instruction.Length > 0)
        {
            Instruction[0]?.SetActive(true);
        }
        nextMsg = true;
        x = 1;
    }

    public void ShowInstruction(int count)
    {
        // Ignores repeats, out-of-order steps and reports made during the wait.
        if (!nextMsg || count != x)
        {
            return;
        }
        x = count + 1;
        Time.TimeScale = 1f;
        MsgPanel?.SetActive(false);
        if (count - 1 >= 0 && count - 1 < Instruction.Length)
        {
            Instruction[count - 1]?.SetActive(false);
        }
        nextMsg = false;
        StartTask(ShowNextMsg(count));
    }

    private IEnumerator ShowNextMsg(int k)
    {
        yield return Wait.Seconds(3);
        if (k >= Instruction.Length)
        {
            // nextMsg stays false here, so later reports do nothing.
            yield break;
        }
        MsgPanel?.SetActive(true);
        // After ShowInstruction(1), k is 1: the second entry.
        Instruction[k]?.SetActive(true);
        nextMsg = true;
    }
}
