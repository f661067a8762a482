namespace Lampblack.Game.Weapons;

// The weapon's sounds, on the inventory's three sources, and the suppressor that changes them.
public sealed partial class WeaponBehavior
{
    public AudioClip? fireSnd;
    public float fireVol = 0.9f;

    /// <summary>The weapon can take a suppressor.</summary>
    public bool IsSuppressed;

    /// <summary>The suppressor is fitted.</summary>
    public bool SuppressedActive;

    /// <summary>For a weapon that takes a suppressor: its report with one, and without.</summary>
    public AudioClip? SupressedSound, FireSndBackup;

    /// <summary>The suppressor's model.</summary>
    public SceneObject? SuppressedObject;

    float firePitch = 1;
    bool curAutofireAsource;

    AudioSource firefx => PlayerWeaponsComponent.aSources[0];
    AudioSource otherfx => PlayerWeaponsComponent.aSources[1];
    AudioSource autoFireAsource1 => firefx;
    AudioSource autoFireAsource2 => PlayerWeaponsComponent.aSources[2];

    bool SuppressorIsFitted => IsSuppressed && SuppressedActive;

    /// <summary>Fits the suppressor, or takes it off.</summary>
    public void ChangeGunsState()
    {
        SuppressedActive = !SuppressedActive;
        UpdateSuppressedState();
    }

    public void UpdateSuppressedState()
    {
        if (IsSuppressed)
        {
            fireSnd = SuppressedActive ? SupressedSound : FireSndBackup;
            SuppressedObject.IfExists()?.SetActive(SuppressedActive);
        }

        PlayerWeaponsComponent.ButtonSupressed.IfExists()?.SetActive(IsSuppressed);
    }

    /// <summary>Schedules a report on the audio clock. Two sources take turns, so none cuts off the last.</summary>
    public void PlayerAltAutoFireSources(double playTime)
    {
        firefx.Clip = autoFireAsource2.Clip = fireSnd;

        var source = curAutofireAsource ? autoFireAsource1 : autoFireAsource2;
        source.Volume = fireVol;
        source.PlayScheduled(playTime);
        curAutofireAsource = !curAutofireAsource;
    }

    void PrepareFireSources()
    {
        firefx.Clip = autoFireAsource2.Clip = fireSnd;
        firefx.SpatialBlend = 0;
    }

    void FollowTimeScale()
    {
        otherfx.Pitch = Clock.Scale;
        autoFireAsource1.Pitch = autoFireAsource2.Pitch = firePitch * Clock.Scale;
    }

    void SoundShot()
    {
        firePitch = Random.Range(0.96f, 1);
        if (!meleeActive && Clock.Scale == 1)
        {
            PlayerAltAutoFireSources(nextFireTime);
            return;
        }

        firefx.Clip = meleeActive ? meleeSnd : fireSnd;
        firefx.PlayOneShot(firefx.Clip, fireVol);
    }

    void PlayHandling(AudioClip? clip)
    {
        otherfx.Volume = 1;
        otherfx.PlayOneShot(clip);
    }
}
