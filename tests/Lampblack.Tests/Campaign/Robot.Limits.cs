namespace Lampblack.Tests;

// Fighting as a newcomer does: on what the eyes and ears give, a moment late, with an unsteady hand, and no dodging.
public sealed partial class Robot
{
    /// <summary>In seconds: how long an enemy out of sight and earshot stays in mind, so that a glimpse counts.</summary>
    const double Memory = 1;

    /// <summary>In seconds: how long it looks towards a sound before it goes on its way.</summary>
    const double LookTime = 1.5;

    /// <summary>In degrees a second: the fastest that a hand on a mouse turns.</summary>
    const float TurnRate = 300;

    /// <summary>In seconds: how quickly a turn closes on its mark.</summary>
    const float TurnTime = 0.08f;

    readonly Dictionary<AI, Notice> noticed = [];
    readonly Dictionary<AI, Collider[]> bodies = [];
    readonly Dictionary<AI, Vector3> posts = [];
    (WeaponBehavior? Weapon, float At) lastShot;

    /// <summary>Fights within these limits. Without them it sees through walls and never misses.</summary>
    public Newcomer? Limits { get; init; }

    Camera? Eye => game.World.Graphics.ActiveCamera;

    /// <summary>What it knows of an enemy, from the first sight or sound of it.</summary>
    sealed class Notice
    {
        public float Since, Last, LookedSince = -1;
        public Collider? Seen;
        public Vector3 Heard, Where;
    }

    /// <summary>The level began again after a death that brought no revive.</summary>
    public sealed class Restarted() : Exception("The level started again.");

    /// <summary>Looks and listens for a frame, steadies the hand, and counts the shot that went off.</summary>
    void Sense()
    {
        Limits!.Waver((float)(1 / game.FrameRate));
        if (Player.Weapon is { } weapon)
        {
            if (weapon == lastShot.Weapon && weapon.shootStartTime > lastShot.At) Limits.Fired();
            lastShot = (weapon, weapon.shootStartTime);
        }

        var now = game.Clock.SinceLoad;
        foreach (var enemy in Enemies)
        {
            var seen = InView(enemy);
            var heard = seen is null ? Heard(enemy) : null;
            if (seen is null && heard is null) continue;

            if (!noticed.TryGetValue(enemy, out var notice) || now > notice.Last + Memory)
                noticed[enemy] = notice = new() { Since = now };
            notice.Last = now;
            notice.Seen = seen;
            if (seen is not null) notice.LookedSince = -1;
            if (heard is { } place) notice.Heard = place;
            notice.Where = heard ?? enemy.Transform.Position;
        }
    }

    /// <summary>
    /// Attacks the nearest enemy that it has seen for a moment and sees now, or turns towards one that it hears.
    /// Returns whether it did either.
    /// </summary>
    bool DefendWithinLimits()
    {
        if (Flees || HoldsFire || !HasControl || Player.Walker.hideWeapon) return false;

        var now = game.Clock.SinceLoad;
        var known = noticed
            .Where(pair => pair.Value.Last == now && now >= pair.Value.Since + Newcomer.ReactionTime
                && IsEnemy(pair.Key) && DistanceTo(pair.Key) < FightingRange)
            .OrderBy(pair => DistanceTo(pair.Key))
            .ToList();
        if (known.Find(pair => pair.Value.Seen is not null) is { Key: { } foe, Value.Seen: { } part })
        {
            Attack(part, foe.Owner);
            return true;
        }

        foreach (var notice in known.Select(pair => pair.Value))
        {
            if (notice.LookedSince < 0) notice.LookedSince = now;
            if (now > notice.LookedSince + LookTime) continue;

            TurnUnsteadily(notice.Heard with { Y = Eyes.Y });
            return true;
        }

        return false;
    }

    /// <summary>
    /// Where to look for a fight: where an enemy was last seen or heard, else where the way through the level says
    /// that one waits, and once there, where it has gone.
    /// </summary>
    Vector3? Search(IEnumerable<AI> foes)
    {
        var now = game.Clock.SinceLoad;
        var list = foes.ToList();
        foreach (var foe in list) posts.TryAdd(foe, foe.Transform.Position);

        var known = list.Where(foe => noticed.TryGetValue(foe, out var notice) && now <= notice.Last + Memory)
            .MinBy(DistanceTo);
        if (known is not null) return noticed[known].Where;

        var nearest = list.MinBy(foe => Vector3.Distance(Feet, posts[foe]));
        return nearest is null ? null
            : Vector3.Distance(Feet, posts[nearest]) > 1.5f ? posts[nearest] : nearest.Transform.Position;
    }

    /// <summary>The largest part of an enemy that shows on the screen and that nothing hides from the eyes.</summary>
    Collider? InView(AI enemy)
    {
        if (Eye is not { } eye || DistanceTo(enemy) > eye.FarClip) return null;

        if (!bodies.TryGetValue(enemy, out var parts))
        {
            var located = enemy.Owner.GetAllBelow<LocationDamage>().Select(part => part.Owner.Get<Collider>());
            bodies[enemy] = parts = [.. located.OfType<Collider>().DefaultIfEmpty(enemy.Owner.GetBelow<Collider>())
                .OfType<Collider>()
                .OrderByDescending(part => Volume(part.Bounds.HalfSize))];
        }

        var screen = game.World.Graphics.ScreenSize;
        return parts.FirstOrDefault(part =>
        {
            var shown = eye.WorldToScreen(part.Bounds.Centre);
            return shown.Z > eye.NearClip && shown.X is >= 0 && shown.X <= screen.X && shown.Y >= 0
                && shown.Y <= screen.Y && CanHit(part);
        });

        static float Volume(Vector3 half) => half.X * half.Y * half.Z;
    }

    /// <summary>Where a sound of an enemy comes from that reaches the ears, if one does.</summary>
    Vector3? Heard(AI enemy)
    {
        if (Eye is not { } ears) return null;

        foreach (var source in enemy.Owner.GetAllBelow<AudioSource>())
        {
            // A sound with no place in the world gives no way to turn.
            var place = source.Transform.Position;
            if (source is { IsRunning: true, Mute: false, Volume: > 0, SpatialBlend: > 0, IsPlaying: true }
                && Vector3.Distance(place, ears.Transform.Position) < source.MaxDistance) return place;
        }

        return null;
    }

    /// <summary>Aims for the body, or beside it for a shot meant to go wide, and fires when it is so.</summary>
    void AimUnsteadily(Collider target, SceneObject body, bool isReady)
    {
        var (wide, side) = Limits!.NextShot;
        var mark = target.Bounds.Centre;
        var across = Vector3.Cross(Vector3.Up, mark - Eyes);
        if (wide && across.LengthSquared() > 1e-6f)
        {
            // Past its edge as the eye sees it, so that a wide blow at a crate at arm's length can miss it too.
            var width = MathF.Max(target.Bounds.HalfSize.X, target.Bounds.HalfSize.Z);
            var off = MathF.Atan2(width + 0.7f, MathF.Max((mark - Eyes).Flat.Length() - width, 0.3f));
            mark = Eyes + Vector3.Transform(mark - Eyes, Quaternion.CreateFromAxisAngle(Vector3.Up, side * off));
        }

        TurnUnsteadily(mark);
        if (!isReady) return;

        var onBody = game.World.Physics.CastRay(Eyes, Player.View.Forward, 60, out var hit, Sight)
            && hit.Collider.Owner.IsWithin(body);
        if (wide ? !onBody && IsAimedAt(mark) : onBody) Pump("Fire");
    }

    /// <summary>Turns towards a point as a hand does: not at once, and never quite on it.</summary>
    void TurnUnsteadily(Vector3 point)
    {
        var drift = Limits!.Drift * (MathF.PI / 180);
        var way = Vector3.Transform(point - Eyes, Quaternion.CreateFromAxisAngle(Vector3.Up, drift.X));
        var across = Vector3.Cross(Vector3.Up, way);
        if (across.LengthSquared() > 1e-6f)
            way = Vector3.Transform(way, Quaternion.CreateFromAxisAngle(Vector3.Normalize(across), drift.Y));

        var frame = (float)(1 / game.FrameRate);
        var most = Vectors.Angle(Player.View.Forward, way) * (1 - MathF.Exp(-frame / TurnTime));
        game.TurnTowards(Eyes + way, MathF.Min(TurnRate * frame, most));
    }

    /// <summary>Takes the revive when one is offered, as a player would. Otherwise the level starts again.</summary>
    void Survive()
    {
        Limits!.Deaths++;
        Diary.Add($"{game.Clock.SinceLoad,5:0} s    0 hp  died in '{step}' at {Feet:0.0}");

        var loaded = false;
        void OnLoaded() => loaded = true;
        game.World.Scenes.Loaded += OnLoaded;
        try
        {
            var (waited, asked, covered) = (0.0, false, 0.0);
            for (; loaded || game.World.Player is not { IsAlive: true } || !HasControl; waited += 1 / game.FrameRate)
            {
                if (loaded) throw new Restarted();
                if (waited > 30) Fail("it was neither revived nor sent back to the start");

                // The advertisement pays once it has been watched for five seconds.
                covered = game.World.FindAll<AdCard>().Count > 0 ? covered + 1 / game.FrameRate : 0;
                if (covered > 5.5) Pump("Cancel");
                else if (!asked && waited > 1 && game.Find("Game over") is { ActiveInScene: true })
                {
                    game.Click("Game over/Accept");
                    asked = true;
                }

                RunFrame();
            }

            Diary.Add($"{game.Clock.SinceLoad,5:0} s {Player.Player.hitPoints,4:0} hp  revived");
        }
        finally
        {
            game.World.Scenes.Loaded -= OnLoaded;
        }
    }
}
