using System.Runtime.CompilerServices;

namespace Lampblack.Tests;

/// <summary>
/// Plays the game in steps, as a person would: through the named buttons and axes and the pointer, and nothing else.
/// It reads the world to aim and the navigation mesh to find its way. A step that fails says which it was.
/// </summary>
public sealed partial class Robot(TestWorld game)
{
    /// <summary>In seconds of play, for any one step.</summary>
    const double Patience = 120;

    readonly HashSet<string> held = [], wanted = [];
    string step = "";
    double stepTime;

    /// <summary>For a step's conditions to read.</summary>
    public TestWorld Game => game;

    /// <summary>Each step so far, with the health that it left: for whoever tunes a level.</summary>
    public List<string> Diary { get; } = [];

    PlayerRig Player => game.Player;
    Vector3 Feet => Player.Walker.Feet;
    Vector3 Eyes => Player.View.Position;
    bool HasControl => game.World.Player is { PlayerObject.ActiveInScene: true }
        && game.Clock is { Scale: > 0, Suspended: false };

    /// <summary>Stands its ground, and fights whatever comes, until something is so.</summary>
    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string text = "") =>
        Do($"wait until {text}", condition, () => Defend());

    public void Wait(double seconds) => Do($"wait {seconds} s", () => stepTime >= seconds, () => Defend());

    /// <summary>Sits through a cutscene, or whatever else has taken the controls.</summary>
    public void Watch()
    {
        Do("wait for the cutscene", () => !HasControl, () => { });
        Do("watch the cutscene", () => HasControl, () => { });
    }

    public void Tap(string button) => Do($"tap {button}", () => held.Contains(button), () => wanted.Add(button));

    /// <summary>Clicks an on-screen button as soon as it shows.</summary>
    public void Click(string button)
    {
        Do($"click {button}", () => game.Find(button) is { ActiveInScene: true }, () => { });
        game.Click(button);
    }

    /// <summary>Goes to a usable object, aims at it and taps the use button.</summary>
    public void Use(string thing)
    {
        var target = game[thing];
        var (scene, tappedAt, framesOnIt) = (game.World.Scenes.Name, double.MaxValue, 0);
        Do($"use {thing}", () => stepTime > tappedAt + 0.15 || game.World.Scenes.Name != scene, () =>
        {
            if (stepTime > tappedAt || Defend()) return;

            var handle = target.GetAllBelow<Collider>().Find(collider => collider.Owner.Tag == Tags.Usable);
            var point = handle?.Bounds.Centre ?? target.Transform.Position;
            if (handle is null || !IsInReach(handle, point - Eyes))
            {
                Follow(point);
                return;
            }

            game.TurnTowards(point);
            framesOnIt = ShowsUseReticle && IsInReach(handle, Player.View.Forward) ? framesOnIt + 1 : 0;
            if (framesOnIt > 2 && wanted.Add("Use")) tappedAt = stepTime;
        });
    }

    /// <summary>Waits for the next scene, closing any card that comes between.</summary>
    public void Leave(string scene) =>
        Do($"leave {scene}", () => game.World.Scenes.Name != scene, () => Pump("Cancel"));

    bool IsInReach(Collider handle, Vector3 way) =>
        game.World.Physics.CastRay(Eyes, way, Player.Player.reachDistance - 0.2f, out var hit,
            Player.Player.rayMask)
        && hit.Collider == handle;

    bool ShowsUseReticle => Player.Player.crosshairUiObj!.Require<Image>().Texture != Player.Player.aimingReticle;

    bool IsAimedAt(Vector3 point) => Vectors.Angle(Player.View.Forward, point - Eyes) < 2.5f;

    /// <summary>Acts in each frame until the step is done. A button is held in the frames that ask for it.</summary>
    void Do(string name, Func<bool> isDone, Action act)
    {
        for ((step, stepTime) = (name, 0); !isDone(); stepTime += 1 / game.FrameRate)
        {
            if (stepTime > Patience) Fail("it took too long");
            if (game.World.Player is { IsAlive: false })
            {
                if (Limits is null) Fail("the player died");
                Survive();
            }

            if (Limits is not null) Sense();
            act();
            RunFrame();
        }

        if (held.Count > 0) RunFrame();
        Diary.Add($"{game.Clock.SinceLoad,5:0} s {game.World.Player?.Player.hitPoints,4:0} hp  {name}");
    }

    void RunFrame()
    {
        foreach (var button in held.Except(wanted)) game.Release(button);
        foreach (var button in wanted.Except(held)) game.Press(button);
        held.Clear();
        held.UnionWith(wanted);
        wanted.Clear();
        game.RunFrames();
    }

    /// <summary>Presses a button in every other frame.</summary>
    void Pump(string button)
    {
        if (!held.Contains(button)) wanted.Add(button);
    }

    void Fail(string why) => Assert.Fail($"""
        {game.World.Scenes.Name}, step '{step}': {why}, at {game.World.Player?.Walker.Feet:0.0}, holding slot {game.World.Player?.Weapons.currentWeapon}. Before it:
        {string.Join('\n', Diary.TakeLast(12))}
        """);
}
