/*
 * Start collects the non-null pictures and launches Flicker, which cycles them on the target image
 * about every 0.2 s. It ends after four counted seconds, or once there is no target, leaving the
 * last picture showing.
 */
using System.Collections;
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>Flickers pictures on an image for four seconds (the same search, for any image).</summary>
public sealed class FindOpponent : Component
{
    public Image? targetImage;
    public Sprite?[] avatarImg = Array.Empty<Sprite?>();

    private readonly List<Sprite> avatarList = new();
    private int startIndex;
    private float findDelay;
    private float nextDealy;

    protected override void Start()
    {
        foreach (var s in avatarImg)
        {
            if (s != null)
            {
                avatarList.Add(s);
            }
        }
        startIndex = avatarList.Count > 1 ? Engine.Random.Range(1, avatarList.Count) : 0;
        StartTask(Flicker());
    }

    private IEnumerator Flicker()
    {
        bool first = true;
        while (true)
        {
            // The first pass adds no time, so counting begins with the next frame.
            if (!first)
            {
                findDelay += Time.DeltaTime;
            }
            first = false;
            if (findDelay >= 4f || targetImage == null)
            {
                yield return null;
                yield break;
            }
            // The threshold grows by 0.2 per swap, so a long frame is caught up one picture per
            // frame.
            if (findDelay > nextDealy && avatarList.Count > 0)
            {
                targetImage.Sprite = avatarList[startIndex];
                startIndex = (startIndex + 1) % avatarList.Count;
                nextDealy += 0.2f;
            }
            yield return null;
        }
    }
}
