/*
 * Checks when an audio source starts, stops and stays silent, by reading what the audio side
 * recorded as played. Sources are configured in the AddComponent callback, which runs before they
 * are enabled, so PlayOnEnable takes effect at once.
 */
using CatwalkDuel.Engine.Components;

namespace CatwalkDuel.Engine.Tests.Components;

public class AudioSourceTests
{
    private static AudioClip Clip(string name) => new(name, new float[100]);

    [Fact]
    public void LoopPlaysOnEnableAndStopsWhenHiddenOrDestroyed()
    {
        using var f = new ComponentFixture();
        var go = f.World.Create("Music");
        var src = go.AddComponent<AudioSource>(s =>
        {
            s.Clip = Clip("theme");
            s.Loop = true;
            s.PlayOnEnable = true;
        });
        Assert.True(src.IsPlaying);
        go.SetActive(false);
        Assert.False(src.IsPlaying);
        go.SetActive(true);
        Assert.True(src.IsPlaying);
        go.Destroy();
        f.Host.Step();
        Assert.False(src.IsPlaying);
        // One entry for the first enable and one for showing the object again; hiding and
        // destroying add none.
        Assert.Equal(new[] { "theme", "theme" }, f.Host.Platform.SilentAudio.Played);
    }

    [Fact]
    public void MutedSourcePlaysNothingUntilUnmuted()
    {
        using var f = new ComponentFixture();
        var sfx = f.World.Create("Sfx").AddComponent<AudioSource>(s =>
        {
            s.Clip = Clip("pop");
            s.Mute = true;
        });
        var music = f.World.Create("Music").AddComponent<AudioSource>(s =>
        {
            s.Clip = Clip("theme");
            s.Loop = true;
            s.Mute = true;
        });
        sfx.Play();
        sfx.PlayOneShot(Clip("ding"));
        music.Play();
        Assert.Empty(f.Engine.Audio.History);
        // Unmuting does not bring back the effect or the one-shot asked for while muted; only the
        // loop below starts.
        sfx.Mute = false;
        music.Mute = false; // the loop asked for while muted starts now
        Assert.Equal(new[] { "theme" }, f.Engine.Audio.History);
        Assert.True(music.IsPlaying);
        // Stop also cancels the wish to loop, so the next unmute stays silent.
        music.Stop();
        music.Mute = true;
        music.Mute = false;
        Assert.False(music.IsPlaying);
    }
}
