namespace Lampblack.Game.Player;

// Whether the player is aiming. The sights do the rest.
public sealed partial class FPSPlayer
{
    /// <summary>Aiming or, with a weapon that blocks, on guard.</summary>
    [Transient] public bool zoomed;

    bool zoomStartState, zoomEndState;
    float zoomStart = -2, zoomStopTime = -2;

    /// <summary>In seconds: a press no longer than this leaves the aim on.</summary>
    float zoomDelay => IronsightsComponent.zoomMode switch
    {
        ZoomMode.Hold => 0,
        ZoomMode.Toggle => 999,
        _ => 0.4f,
    };

    bool IsCrawling => FPSWalkerComponent is { prone: true, moving: true };

    bool CanAim => WeaponBehaviorComponent.canZoom && !blockState && !IronsightsComponent.reloading
        && !IsCrawling && !FPSWalkerComponent.hideWeapon;

    void Aim()
    {
        if (!InputComponent.zoomHold) blockState = false;

        if (InputComponent.zoomHold && CanAim)
        {
            if (!zoomStartState) (zoomStart, zoomed) = (Clock.Now, !zoomed);
            (zoomStartState, zoomEndState) = (true, false);
        }
        else
        {
            if (!zoomEndState && Clock.Now - zoomStart > zoomDelay * Clock.Scale) zoomed = false;
            (zoomStartState, zoomEndState) = (false, true);
        }

        if (IsCrawling) zoomed = false;
        if (zoomed) zoomStopTime = Clock.Now;
    }
}
