using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Components;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Game;

/// <summary>
/// Sliding on/off switches for sound, music and vibration. A knob on the positive side means on. Each switch
/// changes its setting on the live record, saves at once and takes effect at once.
/// </summary>
public sealed class SettingsHandler : Component
{
    public GameObject? SoundBtn;
    public GameObject? MusicBtn;
    public GameObject? VibrationBtn;

    /// <summary>Where a knob rests on its side.</summary>
    public float KnobOffset = 40f;

    private int switchState = 1;

    protected override void OnEnable()
    {
        // The panel opens showing what is stored.
        Place(SoundBtn, SaveData.Instance.isSound);
        Place(MusicBtn, SaveData.Instance.isMusic);
        Place(VibrationBtn, SaveData.Instance.isVibration);
    }

    private void Place(GameObject? knob, bool on)
    {
        if (knob == null)
        {
            return;
        }
        var p = knob.Transform.LocalPosition;
        Engine.Tweens.CancelAll(knob);
        knob.Transform.LocalPosition = p with { X = on ? KnobOffset : -KnobOffset };
    }

    public void onSwitchClicked(GameObject buttonName)
    {
        float x = buttonName.Transform.LocalPosition.X;
        buttonName.Transform.MoveLocalX(-x, 0.2f).SetIgnoreTimeScale();
        switchState = Math.Sign(-x);
        bool on = switchState == 1;
        var save = SaveData.Instance;
        if (buttonName == SoundBtn)
        {
            Log.Info(on ? "SoundOn" : "SoundOff");
            save.isSound = on;
        }
        else if (buttonName == MusicBtn)
        {
            Log.Info(on ? "MusicOn" : "MusicOff");
            save.isMusic = on;
        }
        else if (buttonName == VibrationBtn)
        {
            Log.Info(on ? "VibrationOn" : "VibrationOff");
            save.isVibration = on;
        }
        else
        {
            return;
        }
        GameQuillon_SaveLoad.SaveProgress();
        AudioSettings.Apply(Engine);
    }

    public void onSwitchSound()
    {
    }

    public void onSwitchMusic()
    {
    }
}

/// <summary>Applies the sound and music settings of the live record to the running game.</summary>
public static class AudioSettings
{
    /// <summary>Mutes or unmutes every effect source of the scene and starts or stops the music. Run after each scene load.</summary>
    public static void Apply(GameEngine engine)
    {
        bool sound = SaveData.Instance.isSound;
        engine.Audio.ClickSoundsEnabled = sound;
        var music = BgSoundController.Instance?.Music;
        foreach (var source in engine.World.FindAll<AudioSource>(includeInactive: true))
        {
            if (source != music)
            {
                source.Mute = !sound;
            }
        }
        BgSoundController.Instance?.ApplySetting();
    }
}
