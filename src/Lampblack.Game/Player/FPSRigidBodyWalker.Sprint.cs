namespace Lampblack.Game.Player;

// Sprinting and stamina.
public sealed partial class FPSRigidBodyWalker
{
    /// <summary>The share of the stamina that must come back before a winded player sprints again.</summary>
    const float SecondWind = 0.35f;

    /// <summary>In seconds; 0 for no limit.</summary>
    public float sprintDuration = 12;

    /// <summary>Seconds of sprint won back in each second without.</summary>
    public float staminaRecovery = 2;

    /// <summary>Lets a reload go on during a sprint.</summary>
    public bool sprintReload;

    public bool forwardSprintOnly = true;

    [Transient] public bool sprintActive;

    /// <summary>Ends the sprint, until the player lets go of the button or stands still.</summary>
    [Transient] public bool cancelSprint;

    /// <summary>Sprinting, as of the last frame.</summary>
    [Transient] public bool canRun = true;

    /// <summary>The last moment of sprinting.</summary>
    [Transient] public float sprintStopTime;

    bool winded, wasAskingToSprint;

    /// <summary>The seconds of sprint that are left.</summary>
    public float Stamina { get; private set; }

    void UpdateSprint()
    {
        var asked = Input.sprintHold && (forwardSprintOnly ? inputY > MovingInput : moving);
        if (asked && !wasAskingToSprint && !winded) (crouched, prone, Rig.Player.zoomed) = (false, false, false);
        wasAskingToSprint = asked;

        if (!asked) cancelSprint = false;
        else if (sprintActive && (Input.fireHold || Rig.Player.zoomed)) cancelSprint = true;

        var isUpright = !crouched && !prone && bodyHeight == standingHeight;
        var isFree = !winded && !swimming && !climbing && !holdingObject && !Rig.Player.zoomed;
        sprintActive = asked && !cancelSprint && isUpright && isFree && (grounded || sprintActive);
        if (sprintActive && Input.reloadPress && !sprintReload) StopToReload();

        if (sprintActive) sprintStopTime = Clock.Now;
        canRun = sprintActive;
        UpdateStamina();
    }

    void StopToReload()
    {
        if (!Rig.Weapon.CheckForReload()) return;

        (sprintActive, cancelSprint) = (false, true);
        Rig.Weapon.CheckForReload();
    }

    void UpdateStamina()
    {
        if (sprintDuration <= 0) return;

        Stamina = Math.Clamp(Stamina + Clock.FrameTime * (sprintActive ? -1 : staminaRecovery), 0, sprintDuration);
        if (Stamina == 0 && !winded) Play(Rig.Player.catchBreath);
        winded = Stamina == 0 || (winded && Stamina < sprintDuration * SecondWind);
    }
}
