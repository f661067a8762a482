namespace Lampblack.Game.Player;

// The rhythm of the stride, which the view and the weapon bob to, and its sounds.
public sealed partial class FPSRigidBodyWalker
{
    /// <summary>In metres of water, from where steps splash.</summary>
    const float SplashingDepth = 0.05f;

    /// <summary>By the tag of the floor. "Stone" serves for a floor whose tag is not here.</summary>
    public Dictionary<string, AudioClip[]> footstepSounds = [];

    public AudioClip[] ladderSounds = [], swimSounds = [], diveSounds = [];

    Spring pace;
    AudioClip? lastStep;

    /// <summary>Runs from 0 to 2 over a pair of steps. A foot comes down at each whole number.</summary>
    public float Stride { get; private set; }

    /// <summary>How hard the legs work: 0 at rest or in the air, and 1 at a walk.</summary>
    public float Pace => pace.Value;

    /// <summary>The stride as a swing from side to side (X) and a dip at each step (Y), each -1..1 at a walk.</summary>
    public Vector2 Bob => new Vector2(MathF.Sin(Stride * MathF.PI), -MathF.Cos(Stride * MathF.Tau)) * Pace;

    void UpdateStride()
    {
        var speed = !moving ? 0
            : climbing ? MathF.Abs(Velocity.Y)
            : swimming ? Velocity.Length()
            : grounded ? Velocity.Flat.Length()
            : 0;
        pace.Follow(speed / (walkSpeed * moveSpeedMult), 0.12f, Clock.FrameTime);

        // Steps lengthen with speed, so a sprint is not a patter.
        var length = climbing ? 0.9f : swimming ? 2.6f : 0.7f + 0.26f * speed;
        var next = Stride + speed * Clock.FrameTime / length;
        if ((int)next != (int)Stride) SoundStride();
        Stride = next % 2;
    }

    void SoundStride()
    {
        if (climbing) PlayOneOf(ladderSounds, 0.7f);
        else if (swimming) PlayOneOf(holdingBreath ? diveSounds : swimSounds, 0.7f);
        else PlayFootstep(footing.Collider, sprintActive ? 0.9f : crouched || prone ? 0.25f : 0.6f);

        if (WaterDepth > SplashingDepth) StirWater();
    }

    void PlayFootstep(Collider floor, float volume)
    {
        var tag = WaterDepth > SplashingDepth ? Tags.Water : floor.Owner.Tag;
        if (footstepSounds.TryGetValue(tag, out var clips) || footstepSounds.TryGetValue(Tags.Stone, out clips))
            PlayOneOf(clips, volume);
    }

    void PlayOneOf(AudioClip[] clips, float volume)
    {
        if (clips.Length == 0) return;

        var index = Random.Range(0, clips.Length);
        lastStep = clips[clips[index] == lastStep ? (index + 1) % clips.Length : index];
        Play(lastStep, volume, Random.Range(0.94f, 1.06f) * Clock.Scale);
    }
}
