using System.Numerics;
using Platform;

namespace Zorvane.GameLogic;

/// <summary>
/// The animator controllers of the world's models. The states carry the names and triggers of
/// <see cref="ZvC.Animations"/>; the states whose end the response handler waits for end with the event
/// that reports it.
/// </summary>
public static class WorldAnimations
{
    public const float EmergencyStopLength = 1.2f;
    public const float PowerLossLength = 1.2f;
    public const float BlackholeLength = 2.6f;
    public const float ExplosionLength = 1.4f;

    /// <summary>The starship's model: idle and moving engines, and the emergency stop that reports id 2.</summary>
    public static AnimatorController StarshipRig(StarshipRig rig, SpriteRenderer hull, SpriteRenderer[] engines)
    {
        foreach (var engine in engines)
        {
            engine.Owner.RedrawRate = EngineGlowRedrawRate;
        }
        var idle = new AnimationState(ZvC.Animations.Names[ZvC.Animations.Unknown], 1.6f, loop: true)
        {
            Pose = (_, t) => SetEngines(engines, 0.35f + 0.1f * MathF.Sin(t * MathF.Tau), 0.7f),
        };
        var moving = new AnimationState(ZvC.Animations.Names[ZvC.Animations.Move], 0.3f, loop: true)
        {
            Pose = (_, t) => SetEngines(engines, 0.85f + 0.15f * MathF.Sin(t * MathF.Tau), 1.4f),
        };
        var stop = new AnimationState(ZvC.Animations.Names[ZvC.Animations.EmergencyStop], EmergencyStopLength)
        {
            Pose = (animator, t) =>
            {
                float fade = animator.StateFinished ? 0f : 1f - t;
                rig.Transform.LocalPosition = new Vector3(0.06f * fade * MathF.Sin(t * 70f), 0f, 0f);
                hull.Color = Blend(Color.White, new Color(255, 90, 80), fade * (0.5f + 0.5f * MathF.Sin(t * 30f)));
                SetEngines(engines, 0.2f * fade, 0.5f);
            },
        }.AtEnd(_ =>
        {
            rig.Transform.LocalPosition = Vector3.Zero;
            hull.Color = Color.White;
            rig.EndOfEmergencyStop();
        });
        return new AnimatorController(idle.Name, idle, moving, stop)
            .Transition(null, "moving", moving.Name)
            .Transition(null, "stopped", idle.Name)
            .Transition(null, ZvC.Animations.Triggers[ZvC.Animations.EmergencyStop], stop.Name);
    }

    /// <summary>An enemy's model: idle, and the loss of firepower that reports id 8.</summary>
    public static AnimatorController AlienRig(StarshipRig rig, SpriteRenderer hull)
    {
        var idle = new AnimationState("alien_idle", 1f, loop: true);
        var powerLoss = new AnimationState(ZvC.Animations.Names[ZvC.Animations.AlienPowerLoss], PowerLossLength)
        {
            Pose = (animator, t) =>
            {
                float flicker = animator.StateFinished ? 0f : 0.5f + 0.5f * MathF.Sin(t * 55f);
                hull.Color = Blend(Color.White, new Color(90, 90, 110), flicker * (1f - t * 0.5f));
            },
        }.AtEnd(_ =>
        {
            hull.Color = Color.White;
            rig.EndOfAlienPowerLoss();
        });
        return new AnimatorController(idle.Name, idle, powerLoss).Transition(null, "power_lost", idle.Name);
    }

    /// <summary>The starship's black-hole end: a swirl that swallows it and reports id 3.</summary>
    public static AnimatorController Blackhole(StarshipAnimationEffect effect, SpriteRenderer vortex)
    {
        var waiting = new AnimationState("bh_waiting", 0f);
        var swallow = new AnimationState(ZvC.Animations.Names[ZvC.Animations.StarshipInBlackhole], BlackholeLength)
        {
            Pose = (_, t) =>
            {
                float grow = MathF.Sin(MathF.Min(t * 1.4f, 1f) * MathF.PI / 2f);
                vortex.Transform.LocalScale = new Vector3(0.2f + 1.8f * grow * (1f - t * t), 0.2f + 1.8f * grow * (1f - t * t), 1f);
                vortex.Transform.LocalEulerAngles = new Vector3(0f, 0f, -900f * t * t);
                vortex.Alpha = 1f - t * t;
            },
        }.AtEnd(_ => effect.OnEndOfStarshipInBlackhole());
        return new AnimatorController(waiting.Name, waiting, swallow)
            .Transition(null, ZvC.Animations.Triggers[ZvC.Animations.StarshipInBlackhole], swallow.Name);
    }

    /// <summary>A fireball that swells and fades, with a shock wave running out of it.</summary>
    public static AnimatorController Explosion(SpriteRenderer fireball, SpriteRenderer shockwave, float size)
    {
        var burst = new AnimationState("explosion", ExplosionLength)
        {
            Pose = (_, t) =>
            {
                float swell = size * (0.35f + 1.1f * MathF.Sqrt(t));
                fireball.Transform.LocalScale = new Vector3(swell, swell, 1f);
                fireball.Alpha = t < 0.15f ? 1f : 1f - (t - 0.15f) / 0.85f;
                float wave = size * (0.2f + 2.6f * t);
                shockwave.Transform.LocalScale = new Vector3(wave, wave, 1f);
                shockwave.Alpha = 0.9f * (1f - t);
            },
        };
        return new AnimatorController(burst.Name, burst);
    }

    /// <summary>Frames per second that the idle engines' slow glow needs at rest.</summary>
    public const float EngineGlowRedrawRate = 12f;

    /// <summary>The largest step of a slow turn between two frames of a window at rest.</summary>
    public const float TurnStepDegrees = 4f;

    /// <summary>A ring that pulses out of a beacon planet every beacon period and asks the planet for its sound.</summary>
    public static AnimatorController BeaconPulse(BeaconPlanet planet, SpriteRenderer ring)
    {
        var pulse = new AnimationState("beacon_pulse", BeaconPlanet.BeaconPeriod, loop: true)
        {
            Pose = (_, t) =>
            {
                float grow = MathF.Min(1f, t * 2f);
                ring.Transform.LocalScale = new Vector3(0.9f + 0.9f * grow, 0.9f + 0.9f * grow, 1f);
                ring.Alpha = t < 0.5f ? 0.9f * (1f - grow) : 0f;
            },
        }.At(0f, _ => planet.MakeSoundIfStarshipNearby());
        return new AnimatorController(pulse.Name, pulse);
    }

    /// <summary>
    /// A slow turn of the object, one turn per period (negative: clockwise). At rest the window draws it no more
    /// often than a step of <see cref="TurnStepDegrees"/> needs.
    /// </summary>
    public static AnimatorController Turn(Transform turned, float secondsPerTurn)
    {
        turned.Owner.RedrawRate = 360f / (MathF.Abs(secondsPerTurn) * TurnStepDegrees);
        var turn = new AnimationState("turn", MathF.Abs(secondsPerTurn), loop: true)
        {
            Pose = (_, t) => turned.LocalEulerAngles = new Vector3(0f, 0f, MathF.Sign(secondsPerTurn) * 360f * t),
        };
        return new AnimatorController(turn.Name, turn);
    }

    private static void SetEngines(SpriteRenderer[] engines, float alpha, float length)
    {
        foreach (var engine in engines)
        {
            engine.Alpha = alpha;
            engine.Transform.LocalScale = new Vector3(1f, length, 1f);
        }
    }

    private static Color Blend(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color((byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), a.A);
    }
}
