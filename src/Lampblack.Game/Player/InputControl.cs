/*
 * Samples the named buttons and axes once a frame and leaves the results in public fields, from
 * which other components such as the walker take their input. OnStart looks up the player on the
 * same owner, and OnFrame reads nothing while that player is missing or restarting. Otherwise it
 * reads movement, look, the triggers, the directional pad, the wheel and then the buttons, each
 * overwriting its fields of the frame before. Both sticks pass through one dead zone rule before
 * they are added to keys or mouse. Only the pad depends on the previous frame, because its presses
 * are worked out from its own stored holds.
 */
namespace Lampblack.Game.Player;

/// <summary>
/// Turns the named buttons and axes into the flags that the player's components read. A "hold" lasts while its button
/// is down, and a "press" for the frame in which it goes down.
/// </summary>
[Order(-100)]
public sealed class InputControl : Component
{
    /// <summary>
    /// A trigger axis must read above this to count as held. The sticks use the adjustable dead
    /// zone instead.
    /// </summary>
    const float TriggerThreshold = 0.1f;

    /// <summary>How far, from 0 to 1, a stick must be pushed to count.</summary>
    public float deadzone = 0.2f;

    [Transient] public bool fireHold, firePress, reloadPress, fireModePress, zoomHold, zoomPress;
    [Transient] public bool jumpHold, jumpPress, crouchHold, proneHold, sprintHold, leanLeftHold, leanRightHold;
    [Transient] public bool useHold, usePress, usePressUp, toggleCameraHold, toggleCameraDown, deadzonePress;
    [Transient] public bool grenadeHold, meleePress, flashlightPress, holsterPress, dropPress, bulletTimePress;
    [Transient] public bool helpPress, menuPress, pausePress, selectNextPress, selectPrevPress, selectGrenPress;
    [Transient] public bool selectWeap1Press, selectWeap2Press, selectWeap3Press, selectWeap4Press, selectWeap5Press;
    [Transient] public bool selectWeap6Press, selectWeap7Press, selectWeap8Press, selectWeap9Press, selectWeap0Press;
    [Transient] public bool leftHold, rightHold, forwardHold, backHold;
    /// <summary>
    /// ReadPad also uses these as its memory of the previous frame, so a write from elsewhere would
    /// create or swallow a press.
    /// </summary>
    [Transient] public bool xboxDpadLeftHold, xboxDpadRightHold, xboxDpadUpHold, xboxDpadDownHold;
    [Transient] public bool xboxDpadLeftPress, xboxDpadRightPress, xboxDpadUpPress, xboxDpadDownPress;
    [Transient] public float mouseWheel, moveXButton, moveYButton;

    /// <summary>The sticks alone, after their dead zone.</summary>
    [Transient] public Vector2 moveInput, lookInput;

    /// <summary>From keys and stick together, each -1..1.</summary>
    [Transient] public float moveX, moveY;

    /// <summary>This frame's motion, from mouse and stick together.</summary>
    [Transient] public float lookX, lookY;

    public FPSPlayer? FPSPlayerComponent { get; private set; }

    NamedInput Named => World.Input;

    protected override void OnStart() => FPSPlayerComponent = Owner.Get<FPSPlayer>();

    protected override void OnFrame()
    {
        // Leaving here skips every read below, so fireHold is cleared by hand; otherwise a trigger
        // held at the restart would go on counting as held.
        if (!FPSPlayerComponent.Exists() || FPSPlayerComponent.restarting)
        {
            fireHold = false;
            return;
        }

        ReadMovement();
        ReadLook();
        // Either source is enough to hold fire or zoom. The matching presses in ReadButtons ask
        // the named button only.
        fireHold = Named.RawAxis("Xbox R Trigger") > TriggerThreshold || Named.Held("Fire");
        zoomHold = Named.RawAxis("Xbox L Trigger") > TriggerThreshold || Named.Held("Zoom");
        ReadPad();
        mouseWheel = Named.Axis("Mouse Scroll Wheel");
        ReadButtons();
    }

    void ReadMovement()
    {
        (leftHold, rightHold) = (Named.Held("Left"), Named.Held("Right"));
        (forwardHold, backHold) = (Named.Held("Forward"), Named.Held("Back"));
        // Opposite keys held together cancel to 0.
        moveXButton = (rightHold ? 1 : 0) - (leftHold ? 1 : 0);
        moveYButton = (forwardHold ? 1 : 0) - (backHold ? 1 : 0);
        moveInput = BeyondDeadzone(new(Named.Axis("Joystick Move X"), Named.Axis("Joystick Move Y")));
        // Keys and stick add up before the clamp: a right key with the stick at 0.5 gives 1, not
        // 1.5, while a left key against the same stick gives -0.5.
        moveX = Math.Clamp(moveXButton + moveInput.X, -1, 1);
        moveY = Math.Clamp(moveYButton + moveInput.Y, -1, 1);
    }

    void ReadLook()
    {
        // Multiplying by its own size squares each axis but keeps the sign, for finer control near
        // the centre. The dead zone then acts on the squared value: at 0.2, a push of 0.5 along
        // one axis becomes 0.25 and leaves 0.0625, while a push of 0.4 becomes 0.16 and counts as
        // nothing.
        var stick = new Vector2(Named.Axis("Joystick Look X"), Named.Axis("Joystick Look Y"));
        // The dead zone is taken on a sixtieth of a second's worth, so a stick turns as far in a second at any frame rate.
        lookInput = BeyondDeadzone(stick * Vector2.Abs(stick)) * Clock.SmoothFrameTime * 60;
        lookX = Named.RawAxis("Mouse X") + lookInput.X;
        lookY = Named.RawAxis("Mouse Y") + lookInput.Y;
    }

    /// <summary>
    /// An axis reports no presses, so each is found by comparing with the last frame. The right
    /// side of each assignment is evaluated first, so the hold tested there is still the old one:
    /// as x goes from 0 to 1, press and hold both become true, and in the next frame only hold
    /// stays.
    /// </summary>
    void ReadPad()
    {
        var (x, y) = (Named.Axis("Xbox Dpad X"), Named.Axis("Xbox Dpad Y"));
        (xboxDpadRightPress, xboxDpadRightHold) = (x > 0 && !xboxDpadRightHold, x > 0);
        (xboxDpadLeftPress, xboxDpadLeftHold) = (x < 0 && !xboxDpadLeftHold, x < 0);
        (xboxDpadUpPress, xboxDpadUpHold) = (y > 0 && !xboxDpadUpHold, y > 0);
        (xboxDpadDownPress, xboxDpadDownHold) = (y < 0 && !xboxDpadDownHold, y < 0);
    }

    void ReadButtons()
    {
        firePress = Named.Pressed("Fire");
        zoomPress = Named.Pressed("Zoom");
        reloadPress = Named.Pressed("Reload");
        fireModePress = Named.Pressed("Fire Mode");
        jumpHold = Named.Held("Jump");
        jumpPress = Named.Pressed("Jump");
        crouchHold = Named.Held("Crouch");
        proneHold = Named.Held("Prone");
        sprintHold = Named.Held("Sprint");
        leanLeftHold = Named.Held("Lean Left");
        leanRightHold = Named.Held("Lean Right");
        useHold = Named.Held("Use");
        usePress = Named.Pressed("Use");
        usePressUp = Named.Released("Use");
        toggleCameraHold = Named.Held("Toggle Camera");
        toggleCameraDown = Named.Pressed("Toggle Camera");
        grenadeHold = Named.Held("Throw Grenade");
        meleePress = Named.Pressed("Melee Attack");
        flashlightPress = Named.Pressed("Toggle Flashlight");
        holsterPress = Named.Pressed("Holster Weapon");
        dropPress = Named.Pressed("Drop Weapon");
        bulletTimePress = Named.Pressed("Bullet Time");
        deadzonePress = Named.Pressed("Toggle Deadzone Aiming");
        helpPress = Named.Pressed("Help");
        menuPress = Named.Pressed("Main Menu");
        pausePress = Named.Pressed("Pause");
        selectNextPress = Named.Pressed("Select Next Weapon");
        selectPrevPress = Named.Pressed("Select Previous Weapon");
        selectGrenPress = Named.Pressed("Select Next Grenade");
        selectWeap1Press = Named.Pressed("Select Weapon 1");
        selectWeap2Press = Named.Pressed("Select Weapon 2");
        selectWeap3Press = Named.Pressed("Select Weapon 3");
        selectWeap4Press = Named.Pressed("Select Weapon 4");
        selectWeap5Press = Named.Pressed("Select Weapon 5");
        selectWeap6Press = Named.Pressed("Select Weapon 6");
        selectWeap7Press = Named.Pressed("Select Weapon 7");
        selectWeap8Press = Named.Pressed("Select Weapon 8");
        selectWeap9Press = Named.Pressed("Select Weapon 9");
        selectWeap0Press = Named.Pressed("Select Weapon 0");
    }

    /// <summary>
    /// Rescales what lies beyond the dead zone so that output starts from 0 at its edge instead of
    /// jumping: at 0.2, a length of 0.6 gives 0.4 / 0.8 = 0.5 in the same direction. A dead zone of
    /// 1 or more returns zero, which also avoids dividing by 0. Lengths above 1 are not cut here,
    /// so callers needing a limit must clamp, as ReadMovement does.
    /// </summary>
    Vector2 BeyondDeadzone(Vector2 stick) => stick.Length() < deadzone || deadzone >= 1
        ? Vector2.Zero
        : stick.Normalised * ((stick.Length() - deadzone) / (1 - deadzone));
}
