namespace Lampblack.Game.Player;

// Hunger and thirst: each rises by a point at its interval, and drains health while it stands at its top.
public sealed partial class FPSPlayer
{
    public bool usePlayerHunger, usePlayerThirst;
    public float hungerPoints, thirstPoints;
    public float maxHungerPoints = 100, maxThirstPoints = 100;

    /// <summary>In seconds for each point.</summary>
    public float hungerInterval = 7, thirstInterval = 7;

    /// <summary>In seconds between two losses of health.</summary>
    public float starveInterval = 3, thirstDmgInterval = 3;

    /// <summary>Added to the hit points, so below 0.</summary>
    public float starveDmgAmt = -5, thirstDmgAmt = -5;

    float lastHungerTime, lastStarveTime, lastThirstTime, lastThirstDmgTime;

    public void UpdateHunger(float change) => hungerPoints = Math.Clamp(hungerPoints + change, 0, maxHungerPoints);

    public void UpdateThirst(float change) => thirstPoints = Math.Clamp(thirstPoints + change, 0, maxThirstPoints);

    void StartNeeds() => lastHungerTime = lastThirstTime = Clock.Now;

    void FeelNeeds()
    {
        if (usePlayerHunger)
        {
            if (IsDue(ref lastHungerTime, hungerInterval)) UpdateHunger(1);
            if (hungerPoints >= maxHungerPoints && IsDue(ref lastStarveTime, starveInterval)) Drain(starveDmgAmt);
        }

        if (usePlayerThirst)
        {
            if (IsDue(ref lastThirstTime, thirstInterval)) UpdateThirst(1);
            if (thirstPoints >= maxThirstPoints && IsDue(ref lastThirstDmgTime, thirstDmgInterval)) Drain(thirstDmgAmt);
        }

        ShowNeed(hungerUiObj, hungerUiObjShadow, usePlayerHunger, hungerPoints, maxHungerPoints);
        ShowNeed(thirstUiObj, thirstUiObjShadow, usePlayerThirst, thirstPoints, maxThirstPoints);
    }

    /// <summary>Begins the next interval if this one is over. Nothing is due to the dead.</summary>
    bool IsDue(ref float lastTime, float interval)
    {
        if (!IsAlive || Clock.Now <= lastTime + interval) return false;

        lastTime = Clock.Now;
        return true;
    }

    void Drain(float healAmt)
    {
        HealPlayer(healAmt, isHungryThirsty: true);
        FlashPain();
        timeLastDamaged = Clock.Now;
        if (!IsAlive) Owner.Send(Messages.Die);
    }
}
