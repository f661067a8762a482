namespace Lampblack.Engine.Navigation;

/// <summary>
/// Moves agents together: they swerve round each other, and those that touch are parted. Whoever has less far to go
/// has the right of way, which is what keeps a throng from wedging itself in a doorway.
/// </summary>
sealed class Crowd
{
    struct Member
    {
        public NavigationAgent Agent;
        public Vector2 Position, Wanted;
        public float Height, Remaining;
        public bool Settled;
        public int NextInSquare;
    }

    /// <summary>The gap at which agents begin to heed each other, in metres.</summary>
    const float Notice = 0.6f;

    const float Touching = 0.12f;

    /// <summary>Agents further apart in height than this are on different floors.</summary>
    const float Storey = 1.2f;

    /// <summary>A clearance is on an agent's floor when it is no further above or below it than this.</summary>
    const float ClearanceReach = 2;

    /// <summary>In metres a second: agents that start inside each other ease apart and do not leap.</summary>
    const float PartingSpeed = 4;

    const int PartingRounds = 3;

    // The squares of the world are folded on to this many each way.
    const int Squares = 64;

    readonly int[] firstInSquare = new int[Squares * Squares];
    readonly List<(int Leader, int Follower)> pairs = [];
    Member[] members = [];

    public void Move(List<NavigationAgent> agents, List<AgentClearance> clearances, float seconds)
    {
        FindPairs(agents);
        foreach (var (leader, follower) in pairs)
        {
            Swerve(ref members[follower], members[leader]);

            // In a press the one with the right of way holds its line, or two could dodge each other for ever.
            var inPress = members[follower].Agent.Wish != default && Gap(members[leader], members[follower]) < Touching;
            if (!inPress) Swerve(ref members[leader], members[follower]);
        }
        foreach (var (leader, follower) in pairs) GiveWay(ref members[follower], members[leader]);
        foreach (ref var member in members.AsSpan(0, agents.Count))
            foreach (var clearance in clearances) Heed(ref member, clearance);

        foreach (ref var member in members.AsSpan(0, agents.Count))
        {
            var agent = member.Agent;
            if (agent.CrowdedOut) agent.Wish = default;
            if (!agent.IsOnLink) agent.Walk(member.Wanted.Limited(agent.Wish.Length()), seconds);
        }

        for (var round = 0; round < PartingRounds; round++)
            foreach (var (leader, follower) in pairs) Part(leader, follower, PartingSpeed * seconds);

        // Last, as nothing else may put an agent back inside.
        foreach (var agent in agents)
            foreach (var clearance in clearances) StandClear(agent, clearance);
    }

    void FindPairs(List<NavigationAgent> agents)
    {
        if (members.Length < agents.Count) members = new Member[2 * agents.Count];
        pairs.Clear();
        Array.Fill(firstInSquare, -1);
        var side = Notice;
        foreach (var agent in agents) side = MathF.Max(side, 2 * agent.Radius + Notice);

        for (var i = 0; i < agents.Count; i++)
        {
            var agent = agents[i];
            ref var member = ref members[i];
            member = new Member
            {
                Agent = agent,
                Position = agent.Footing.Position.InPlan(),
                Height = agent.Footing.Position.Y + agent.Hover,
                Wanted = agent.Wish,
                Remaining = agent.RemainingDistance,
                Settled = !agent.HasPath || agent.CrowdedOut,
            };
            agent.CrowdedOut = false;

            var (x, z) = ((int)MathF.Floor(member.Position.X / side), (int)MathF.Floor(member.Position.Y / side));
            for (var around = 0; around < 9; around++) PairWith(i, Square(x + around % 3 - 1, z + around / 3 - 1));
            (member.NextInSquare, Square(x, z)) = (Square(x, z), i);
        }
    }

    ref int Square(int x, int z) => ref firstInSquare[(z & Squares - 1) * Squares + (x & Squares - 1)];

    void PairWith(int index, int first)
    {
        ref var member = ref members[index];
        for (var i = first; i >= 0; i = members[i].NextInSquare)
        {
            ref var other = ref members[i];
            if (MathF.Abs(other.Height - member.Height) > Storey || Gap(member, other) > Notice) continue;
            pairs.Add(other.Remaining <= member.Remaining ? (i, index) : (index, i));
        }
    }

    static float Gap(in Member a, in Member b) =>
        Vector2.Distance(a.Position, b.Position) - a.Agent.Radius - b.Agent.Radius;

    static void Swerve(ref Member member, in Member other)
    {
        if (member.Agent.Insists && other.Agent.Wish == default) return;

        Swerve(ref member, other.Position, other.Agent.Radius, other.Agent.Wish);
    }

    /// <summary>Leans to one side of someone who is in the way and not making off as fast.</summary>
    static void Swerve(ref Member member, Vector2 position, float radius, Vector2 wish)
    {
        var speed = member.Agent.Wish.Length();
        if (speed == 0) return;

        var forward = member.Agent.Wish / speed;
        var offset = position - member.Position;
        var room = member.Agent.Radius + radius;
        var (ahead, aside) = (Vector2.Dot(offset, forward), Vector2.Dot(offset, Plan.RightOf(forward)));
        var closing = speed - Vector2.Dot(wish, forward);
        if (ahead <= 0 || MathF.Abs(aside) >= room || closing <= 0 || ahead > member.Agent.DistanceToHalt) return;

        var gap = offset.Length() - room;
        var urgency = Math.Clamp(1 - gap / Notice, 0, 1) * MathF.Sqrt(1 - MathF.Abs(aside) / room);
        member.Wanted += Plan.RightOf(forward) * (aside > 0 ? -1.5f : 1.5f) * urgency * MathF.Min(closing, speed);
    }

    /// <summary>
    /// Goes round a clearance that is in the way, or, when it is where the agent is going, stops pressing on it.
    /// </summary>
    static void Heed(ref Member member, AgentClearance clearance)
    {
        var agent = member.Agent;
        if (agent.Wish == default || agent.IsOnLink || !IsBeside(agent, clearance)) return;

        var centre = clearance.Transform.Position.InPlan();
        var offset = centre - member.Position;
        var room = clearance.RoomFor(agent);
        var distance = offset.Length();
        if (distance - room > Notice) return;

        if (!clearance.IsSoughtBy(agent)) Swerve(ref member, centre, room - agent.Radius, default);
        if (distance - room > Touching || distance < 1e-4f) return;

        var towards = offset / distance;
        var pressing = Vector2.Dot(member.Wanted, towards);
        if (pressing > 0) member.Wanted -= towards * pressing;
    }

    /// <summary>Pushes an agent out of a clearance at once, however it got in.</summary>
    static void StandClear(NavigationAgent agent, AgentClearance clearance)
    {
        if (agent.IsOnLink || !IsBeside(agent, clearance)) return;

        var offset = (agent.Footing.Position - clearance.Transform.Position).InPlan();
        var distance = offset.Length();
        var overlap = clearance.RoomFor(agent) - distance;
        if (overlap < 0.002f) return;

        var away = distance > 1e-4f ? offset / distance : -agent.Transform.Forward.InPlan().Normalised;
        agent.Shove(away * overlap);
    }

    static bool IsBeside(NavigationAgent agent, AgentClearance clearance) =>
        MathF.Abs(clearance.Transform.Position.Y - agent.Footing.Position.Y) < ClearanceReach;

    /// <summary>Does not press on someone with the right of way, nor on those who already stand at the goal.</summary>
    static void GiveWay(ref Member follower, in Member leader)
    {
        if (follower.Agent.Wish == default || Gap(follower, leader) > Touching) return;

        if (leader.Settled && follower.Agent.IsStalled && ShareGoal(follower.Agent, leader.Agent))
        {
            follower.Agent.CrowdedOut = true;
        }
        else if (leader.Agent.Wish != default || leader.Agent.IsOnLink)
        {
            var towards = (leader.Position - follower.Position).Normalised;
            var leaving = MathF.Max(0, Vector2.Dot(leader.Agent.Velocity.InPlan(), towards));
            var pressing = Vector2.Dot(follower.Wanted, towards) - leaving;
            if (pressing > 0) follower.Wanted -= towards * pressing;
        }
    }

    static bool ShareGoal(NavigationAgent a, NavigationAgent b) =>
        (a.PathEnd - b.PathEnd)?.Length() < a.Radius + b.Radius;

    void Part(int leaderIndex, int followerIndex, float most)
    {
        var (leader, follower) = (members[leaderIndex].Agent, members[followerIndex].Agent);
        var offset = (follower.Footing.Position - leader.Footing.Position).InPlan();
        var distance = offset.Length();
        var overlap = MathF.Min(leader.Radius + follower.Radius - distance, most);
        if (overlap < 0.002f) return;

        // Two on the very same spot need some direction, and no two pairs the same one.
        var (sine, cosine) = MathF.SinCos(leaderIndex + 2.4f * followerIndex);
        var away = distance > 1e-4f ? offset / distance : new Vector2(sine, cosine);

        // Whatever a wall keeps the follower from yielding, the leader must.
        var before = follower.Footing.Position;
        if (!follower.IsOnLink) follower.Shove(away * overlap * FollowersShare(leader, follower));
        var yielded = Vector2.Dot((follower.Footing.Position - before).InPlan(), away);
        if (!leader.IsOnLink) leader.Shove(away * (yielded - overlap));
    }

    /// <summary>Someone who stands still is slow to be pushed aside, but does not bar a doorway for good.</summary>
    static float FollowersShare(NavigationAgent leader, NavigationAgent follower) =>
        leader.IsOnLink ? 1
        : (leader.Wish != default, follower.Wish != default) switch
        {
            (true, true) => 0.95f,
            (false, true) => follower.Insists ? 0.5f : 0.8f,
            (true, false) => leader.Insists ? 0.5f : 0.2f,
            (false, false) => 0.5f,
        };
}
