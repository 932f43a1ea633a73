/*
 * Advances the emitter's particles each frame and turns them into billboards for drawing. Tick
 * picks the time step and Advance scales it, moves live particles through Integrate, then cuts the
 * remaining time into cycle windows for EmitWindow, which calls EmitOne for each birth. The phase,
 * cycle time, fractional emission count and burst counters carry over between frames. Live
 * particles fill the first _count slots of _particles, in world space or the emitter's unscaled
 * local frame. GetRenderData applies the scales left out of that storage, so the scale choices in
 * EmitterFrame and RenderScales must stay in step.
 */
namespace Deepbite.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>
    /// The 0.05 s floor keeps divisions by the cycle finite and bounds how many windows one step
    /// can need; a NaN or infinite duration counts as 5 s.
    /// </summary>
    double CycleLength => Math.Max(0.05, float.IsFinite(main.duration) ? main.duration : 5f);

    /// <summary>The frame step (frame step 9).</summary>
    internal void Tick(TimeState time)
    {
        if (_phase == Phase.Paused) return;
        // A stopped system with live particles falls through to Advance, so they finish their
        // lives without new ones being emitted.
        if (_phase == Phase.Stopped && _count == 0)
        {
            if (_stopActionPending) RunStopAction();
            return;
        }
        float dt = main.useUnscaledTime ? time.unscaledDeltaTime : time.FrameDeltaTime;
        Advance(dt);
        // Checked again after Advance, so the action runs in the same tick in which the last
        // particle dies.
        if (_phase == Phase.Stopped && _count == 0 && _stopActionPending) RunStopAction();
    }

    void RunStopAction()
    {
        // Cleared before the action runs, so a pending flag set again by whatever the action
        // triggers is not wiped afterwards.
        _stopActionPending = false;
        switch (main.stopAction)
        {
            case ParticleSystemStopAction.Disable: gameObject.SetActive(false); break;
            case ParticleSystemStopAction.Destroy: Destroy(gameObject); break;
            case ParticleSystemStopAction.Callback: gameObject.SendMessage("OnParticleSystemStopped"); break;
        }
    }

    /// <summary>Moves live particles and emits new ones over <paramref name="dt"/> seconds of system time.</summary>
    void Advance(double dt)
    {
        dt *= main.simulationSpeed;
        // The negated test also rejects NaN, which a plain dt <= 0 would let through.
        if (!(dt > 0)) return;
        // Existing particles move before emission because EmitOne already ages newborns to the end
        // of the step; the other order would move them twice.
        Integrate((float)dt);

        if (_phase == Phase.Playing && _emitting)
        {
            double left = dt;
            // The delay uses up only its share of the step: with 0.02 s of delay left and a 0.05 s
            // step, 0.03 s remain for emission.
            if (_delay > 0)
            {
                double used = Math.Min(_delay, left);
                _delay -= used;
                left -= used;
            }
            double cycle = CycleLength;
            int guard = 0;
            while (left > 1e-12 && _emitting && guard++ < 10_000)
            {
                // A step that crosses the cycle end is split. With a 1 s cycle, _time 0.9 and 0.3
                // s left, the windows are [0.9, 1.0) with 0.2 s of extra age, then [0, 0.2) with
                // none.
                double step = Math.Min(left, cycle - _time);
                left -= step;
                EmitWindow(_time, _time + step, left, cycle);
                _time += step;
                if (_time >= cycle - 1e-9)
                {
                    if (main.loop)
                    {
                        // Burst counters restart with the cycle, while _rateAccumulator is kept so
                        // the fraction of a particle owed carries across the seam.
                        _time = 0;
                        Array.Clear(_burstsDone);
                    }
                    else
                    {
                        _time = cycle;
                        _emitting = false;
                    }
                }
            }
        }
        // Emission has ended and nothing is alive, so the system stops itself and leaves the stop
        // action for Tick to run.
        if (_phase == Phase.Playing && !_emitting && _count == 0)
        {
            _phase = Phase.Stopped;
            _stopActionPending = true;
        }
    }

    void Integrate(float dt)
    {
        // The fixed blend of 0.5 gives all particles the same gravity: a modifier between 0 and 1
        // acts as 0.5.
        Vector3 g = GravityInSimulationSpace(main.gravityModifier.Evaluate((float)(_time / CycleLength), 0.5f));
        bool colour = colorOverLifetime.enabled;
        bool size = sizeOverLifetime.enabled;
        int w = 0;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.remainingLifetime -= dt;
            if (p.remainingLifetime <= 0f) continue;
            p.velocity += g * dt;
            p.position += p.velocity * dt;
            UpdateLook(ref p, colour, size);
            // Survivors slide down over the dead in one pass, which keeps their order and needs no
            // second buffer.
            if (w != i) _particles[w] = p;
            w++;
        }
        _count = w;
    }

    void UpdateLook(ref Particle p, bool colour, bool size)
    {
        float age = p.normalizedAge;
        // The stored randomValue is reused every step, so a particle keeps its place between two
        // colours or curves instead of flickering.
        p.color = colour ? p.startColor * colorOverLifetime.color.Evaluate(age, p.randomValue) : p.startColor;
        p.size = size ? p.startSize * sizeOverLifetime.size.Evaluate(age, p.randomValue) : p.startSize;
    }

    // Emits what the cycle window [t0, t1) holds; a particle born at cycle time τ has already lived
    // (t1 − τ) + extraAge seconds by the end of this step.
    void EmitWindow(double t0, double t1, double extraAge, double cycle)
    {
        if (!emission.enabled) return;
        float norm = (float)(t0 / cycle);
        double span = t1 - t0;
        double rate = Math.Max(0f, emission.rateOverTime.Evaluate(norm, _random.Value));
        if (rate > 0 && span > 0)
        {
            double acc = _rateAccumulator + rate * span;
            // A hair of tolerance so sums of float steps that land on a whole count (10 x 0.1 s) emit it in this step.
            int n = (int)Math.Floor(acc + 1e-9);
            for (int j = 1; j <= n; j++)
            {
                // Births are spaced evenly inside the window. With 0.4 carried over, rate 10 and
                // window [0, 0.2), the sum is 2.4, so two are born at 0.06 and 0.16 and 0.4
                // carries on.
                double born = t0 + (j - _rateAccumulator) / rate;
                EmitOne((float)Math.Max(0.0, t1 - born + extraAge), norm);
            }
            // The rounding tolerance can make n slightly larger than acc, hence the clamp at zero.
            _rateAccumulator = Math.Max(0.0, acc - n);
        }
        var bursts = emission.bursts;
        if (_burstsDone.Length != bursts.Length) Array.Resize(ref _burstsDone, bursts.Length);
        for (int i = 0; i < bursts.Length; i++)
        {
            var b = bursts[i];
            double interval = Math.Max(0.0001, b.repeatInterval);
            while (b.cycleCount <= 0 || _burstsDone[i] < b.cycleCount)
            {
                double at = b.time + _burstsDone[i] * interval;
                // The window is half open, so a burst exactly at t1 waits for the next window, and
                // one at or past the cycle end does not fire in this cycle.
                if (at >= t1 || at >= cycle) break;
                // Counted before the probability roll, so a failed roll still uses up its repeat
                // and the loop moves on.
                _burstsDone[i]++;
                if (b.probability < 1f && _random.Value > b.probability) continue;
                int count = (int)MathF.Round(b.count.Evaluate(norm, _random.Value));
                // A burst whose time had already passed when this window began is treated as born
                // at t0.
                for (int k = 0; k < count; k++) EmitOne((float)(t1 - Math.Max(at, t0) + extraAge), norm);
            }
        }
    }

    /// <summary>
    /// Counts scheduled repeats without regard to probability: first at 0.5 s, interval 0.25 s and
    /// time 1.1 s gives floor(2.4) + 1 = 3, capped by a positive cycleCount.
    /// </summary>
    static int BurstsBefore(in Burst b, double time)
    {
        if (time <= b.time) return 0;
        double interval = Math.Max(0.0001, b.repeatInterval);
        int n = (int)Math.Floor((time - b.time) / interval) + 1;
        return b.cycleCount > 0 ? Math.Min(n, b.cycleCount) : n;
    }

    void EmitOne(float age, float norm)
    {
        // Every value is drawn even for a particle that ends up dropped, so a seed always yields the same sequence.
        float lifetime = main.startLifetime.Evaluate(norm, _random.Value);
        SampleShape(out var pos, out var dir);
        float speed = main.startSpeed.Evaluate(norm, _random.Value);
        float size = main.startSize.Evaluate(norm, _random.Value);
        Color colour = main.startColor.Evaluate(norm, _random.Value);
        float rnd = _random.Value;
        // Drops a particle when the system is full or when it would already be dead by the end of
        // the step.
        if (_count >= main.maxParticles || !(lifetime > age)) return;
        // Must come before the ref into _particles is taken, since a resize replaces the array.
        EnsureCapacity(_count + 1);

        EmitterFrame(out var origin, out var rot, out var posScale, out var speedScale);
        Vector3 velocity = dir * speed;
        Vector3 position;
        if (main.simulationSpace == ParticleSystemSimulationSpace.World)
        {
            position = origin + Vector3.Transform(pos * posScale, rot);
            // World particles get the speed scale here because GetRenderData passes their velocity
            // through unchanged; local ones are scaled there.
            velocity = Vector3.Transform(velocity * speedScale, rot);
        }
        else
        {
            // Local particles are kept in the emitter's unscaled frame; Shape scaling applies to the start point only.
            position = main.scalingMode == ParticleSystemScalingMode.Shape ? pos * posScale : pos;
        }
        Vector3 g = GravityInSimulationSpace(main.gravityModifier.Evaluate(norm, 0.5f));
        // Closed-form motion under constant gravity places the newborn where it would be after age
        // seconds, so births within one frame don't clump.
        position += velocity * age + 0.5f * age * age * g;
        velocity += g * age;

        ref var p = ref _particles[_count++];
        p.position = position;
        p.velocity = velocity;
        p.startColor = colour;
        p.startSize = size;
        p.startLifetime = lifetime;
        p.remainingLifetime = lifetime - age;
        p.randomValue = rnd;
        // Needs the lifetimes, birth values and randomValue set above.
        UpdateLook(ref p, colorOverLifetime.enabled, sizeOverLifetime.enabled);
    }

    void EnsureCapacity(int n)
    {
        if (_particles.Length >= n) return;
        int cap = Math.Max(n, Math.Max(16, _particles.Length * 2));
        // Doubling is capped at maxParticles but not below n: a full array of 16 grows to 20, not
        // 32, when the limit is 20.
        cap = Math.Max(n, Math.Min(cap, Math.Max(1, main.maxParticles)));
        Array.Resize(ref _particles, cap);
    }

    void SampleShape(out Vector3 pos, out Vector3 dir)
    {
        var s = shape;
        if (!s.enabled)
        {
            pos = Vector3.Zero;
            dir = Vec3.Forward;
            return;
        }
        float thick = Math.Clamp(s.radiusThickness, 0f, 1f);
        switch (s.shapeType)
        {
            case ParticleSystemShapeType.Sphere:
            case ParticleSystemShapeType.Hemisphere:
            {
                dir = _random.OnUnitSphere;
                if (s.shapeType == ParticleSystemShapeType.Hemisphere) dir.Z = Math.Abs(dir.Z);
                float inner = 1f - thick;
                // The cube root spreads points evenly by volume rather than crowding the centre.
                // Thickness 0.5 gives radii from half to full; thickness 0 gives the surface only.
                float r = s.radius * MathF.Cbrt(inner * inner * inner + (1f - inner * inner * inner) * _random.Value);
                pos = dir * r;
                break;
            }
            case ParticleSystemShapeType.Cone:
            {
                float phi = _random.Value * MathF.PI * 2f;
                float inner = 1f - thick;
                float f = MathF.Sqrt(inner * inner + (1f - inner * inner) * _random.Value);
                // The same f sets radius and tilt, so the centre fires straight and the rim at the
                // full angle; f = 0.5 with 25 degrees tilts 12.5.
                float a = Math.Clamp(s.angle, 0f, 90f) * Mathf.Deg2Rad * f;
                float r = s.radius * f;
                pos = new Vector3(MathF.Cos(phi) * r, MathF.Sin(phi) * r, 0f);
                dir = new Vector3(MathF.Cos(phi) * MathF.Sin(a), MathF.Sin(phi) * MathF.Sin(a), MathF.Cos(a));
                break;
            }
            case ParticleSystemShapeType.Box:
                // A unit cube about the origin, which the shape scale below stretches to the box's
                // size.
                pos = new Vector3(_random.Value - 0.5f, _random.Value - 0.5f, _random.Value - 0.5f);
                dir = Vec3.Forward;
                break;
            default: // Circle
            {
                float phi = _random.Value * MathF.PI * 2f;
                float inner = 1f - thick;
                float r = s.radius * MathF.Sqrt(inner * inner + (1f - inner * inner) * _random.Value);
                dir = new Vector3(MathF.Cos(phi), MathF.Sin(phi), 0f);
                pos = dir * r;
                break;
            }
        }
        var q = s.rotation == Vector3.Zero ? Quaternion.Identity : Quat.Euler(s.rotation);
        // Scale, then rotation, then offset; the direction is only rotated, so a stretched shape
        // does not change particle speed.
        pos = s.position + Vector3.Transform(pos * s.scale, q);
        dir = Vector3.Transform(dir, q);
    }

    // The emitter's world origin and rotation, the scale applied to start points and the scale applied to speeds and sizes.
    void EmitterFrame(out Vector3 origin, out Quaternion rot, out Vector3 posScale, out Vector3 speedScale)
    {
        var t = transform;
        origin = t.position;
        rot = t.rotation;
        switch (main.scalingMode)
        {
            case ParticleSystemScalingMode.Local:
                posScale = speedScale = t.localScale;
                break;
            case ParticleSystemScalingMode.Shape:
                posScale = t.lossyScale;
                speedScale = Vector3.One;
                break;
            default:
                posScale = speedScale = t.lossyScale;
                break;
        }
    }

    // Scale that maps the local (unscaled) particle frame to the world, and the one that scales sizes.
    void RenderScales(out Vector3 frameScale, out float sizeScale)
    {
        var t = transform;
        Vector3 s = main.scalingMode switch
        {
            ParticleSystemScalingMode.Local => t.localScale,
            ParticleSystemScalingMode.Shape => Vector3.One,
            _ => t.lossyScale,
        };
        frameScale = s;
        // Billboards have one size, so the axes are averaged by magnitude: (2, 1, -3) gives 2, and
        // mirroring cannot make it negative.
        sizeScale = (Math.Abs(s.X) + Math.Abs(s.Y) + Math.Abs(s.Z)) / 3f;
    }

    Vector3 GravityInSimulationSpace(float modifier)
    {
        if (modifier == 0f) return Vector3.Zero;
        Vector3 g = (Runtime.CurrentOrNull?.Project.Gravity ?? new Vector3(0f, -9.81f, 0f)) * modifier;
        if (main.simulationSpace == ParticleSystemSimulationSpace.World) return g;
        var t = transform;
        RenderScales(out var s, out _);
        Vector3 local = Vector3.Transform(g, Quaternion.Inverse(t.rotation));
        // Dividing by the frame scale cancels the multiplication at draw time: with Y scale 2,
        // -9.81 is stored as -4.905 and appears as -9.81 in the world.
        return new Vector3(SafeDiv(local.X, s.X), SafeDiv(local.Y, s.Y), SafeDiv(local.Z, s.Z));
    }

    /// <summary>
    /// An axis scaled to nearly zero gets no gravity instead of an infinite or huge value.
    /// </summary>
    static float SafeDiv(float a, float b) => Math.Abs(b) < 1e-8f ? 0f : a / b;

    /// <summary>
    /// Writes the live particles as world-space billboards (position, size, colour, velocity) into
    /// <paramref name="destination"/>; returns how many were written. Does not allocate.
    /// </summary>
    public int GetRenderData(Span<ParticleRenderData> destination)
    {
        // A destination that is too short gets only the first particles in storage order.
        int n = Math.Min(destination.Length, _count);
        if (n == 0) return 0;
        RenderScales(out var frameScale, out float sizeScale);
        bool world = main.simulationSpace == ParticleSystemSimulationSpace.World;
        var t = transform;
        Vector3 origin = t.position;
        Quaternion rot = t.rotation;
        for (int i = 0; i < n; i++)
        {
            ref readonly var p = ref _particles[i];
            destination[i] = world
                ? new ParticleRenderData(p.position, p.size * sizeScale, p.color, p.velocity)
                : new ParticleRenderData(origin + Vector3.Transform(p.position * frameScale, rot), p.size * sizeScale, p.color,
                    Vector3.Transform(p.velocity * frameScale, rot));
        }
        return n;
    }
}
