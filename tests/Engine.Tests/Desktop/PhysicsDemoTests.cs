/*
 * Simulates the PhysicsDemo scene and checks floating and sinking bodies, a barrel carried along a
 * path, and the side camera that follows it. Open gives both scene tests a loaded scene that has
 * run one frame without errors. They let the motion settle, then test ranges over many frames and
 * not exact positions. The last test needs no scene content: it covers the F3 switch of the
 * collider overlay, whose state is static and so has to be put back.
 */
using Deepbite.Desktop;
using Deepbite.Desktop.Demo;
using Deepbite.Engine.Tests.Rendering;

namespace Deepbite.Engine.Tests.Desktop;

public class PhysicsDemoTests
{
    const string SceneName = "PhysicsDemo";
    /// <summary>
    /// Nominal height of the sea floor. The fall-through check allows 1.5 below it, so a body fails
    /// at -10.5 or lower.
    /// </summary>
    const float Floor = -9f;

    /// <summary>
    /// The caller owns the returned host and must dispose it. Positions read afterwards are already
    /// one frame into the simulation.
    /// </summary>
    static RenderTestHost Open()
    {
        ContentTypeRegistry.RegisterAssembly(typeof(Buoyancy).Assembly);
        var h = new RenderTestHost(DemoSceneTests.RepoContent());
        Assert.Equal(ExitCodes.Success, DesktopProgram.OpenStartScene(h.Rt, SceneName, TextWriter.Null));
        h.Frame(1);
        Assert.Empty(h.Errors);
        return h;
    }

    [Fact]
    public void Dropped_bodies_fall_into_the_water_then_float_and_bob_or_rest_on_the_floor()
    {
        using var h = Open();
        // Bodies with a PathCurrent are left out because they are carried along and would break
        // the drift limit below. The array's order is kept: start, lows and highs use the same
        // index.
        var bodies = EngineObject.FindObjectsOfType<Buoyancy>().Where(b => b.GetComponent<PathCurrent>() is null).ToArray();
        Assert.True(bodies.Length >= 10, $"only {bodies.Length} dropped bodies");
        // Both kinds must be present, or one branch of the final checks would pass without testing
        // anything.
        Assert.Contains(bodies, b => b.density < 1f);
        Assert.Contains(bodies, b => b.density > 1f);
        var start = bodies.Select(b => b.transform.position).ToArray();
        Assert.All(start, p => Assert.True(p.Y > 2f, $"a body starts at {p}, not above the water"));

        // 900 frames let the bodies fall and settle. Only the 120 after that count towards the
        // lowest and highest points, so the splash doesn't inflate the bobbing range.
        h.Frame(900);
        var lows = bodies.Select(b => b.transform.position.Y).ToArray();
        // Has to be a copy: with one shared array, the minimum and maximum updates would overwrite
        // each other.
        var highs = lows.ToArray();
        for (int f = 0; f < 120; f++)
        {
            h.Frame();
            for (int i = 0; i < bodies.Length; i++)
            {
                float y = bodies[i].transform.position.Y;
                lows[i] = MathF.Min(lows[i], y);
                highs[i] = MathF.Max(highs[i], y);
            }
        }
        for (int i = 0; i < bodies.Length; i++)
        {
            var b = bodies[i];
            var p = b.transform.position;
            var v = b.GetComponent<Rigidbody>()!.velocity;
            string who = $"{b.gameObject.name} #{i} at {p}, v {v}";
            Assert.True(p.Y < start[i].Y - 1f, $"{who} didn't fall");
            Assert.True(p.Y > Floor - 1.5f, $"{who} went through the floor");
            if (b.density < 1f)
            {
                // Afloat: at the surface, partly under water, bobbing with the swell but not drifting off.
                Assert.InRange(p.Y, -1.2f, 0.8f);
                Assert.InRange(b.submerged, 0.05f, 0.99f);
                // A floating body that moves between -0.3 and 0.1 swings by 0.4 and passes, as it
                // lies between 0.01 and 1. The same swing on a sunk body would break its 0.05
                // limit.
                Assert.True(highs[i] - lows[i] > 0.01f, $"{who} doesn't bob");
                Assert.True(highs[i] - lows[i] < 1f, $"{who} bobs {highs[i] - lows[i]}");
                Assert.True(v.Length() < 1.5f, $"{who} is still moving fast");
                // Compares X and Z alone, since the height is meant to change in the fall.
                Assert.True(Vector2.Distance(new(p.X, p.Z), new(start[i].X, start[i].Z)) < 3f, $"{who} drifted off");
            }
            else
            {
                // Sunk: resting on the floor or a rock (a stone on a dune may still roll slowly along it).
                Assert.True(p.Y < -6.5f, $"{who} didn't sink");
                Assert.Equal(1f, b.submerged);
                Assert.True(highs[i] - lows[i] < 0.05f, $"{who} still rises or sinks ({highs[i] - lows[i]})");
                Assert.True(v.Length() < 0.25f, $"{who} is still moving");
            }
        }
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void The_side_camera_stays_beside_the_carried_barrel_on_the_right_of_the_path()
    {
        using var h = Open();
        var barrel = GameObject.Find("Drifting Barrel")!;
        var current = barrel.GetComponent<PathCurrent>()!;
        var rig = GameObject.Find("Side Camera")!;
        var side = rig.GetComponent<PathSideCamera>()!;
        var vcam = rig.GetComponent<VirtualCamera>()!;
        var path = current.path!;
        var cam = Camera.main!;
        Assert.NotNull(cam.GetComponent<CameraBrain>());

        // It falls in, then the current carries it along the path.
        h.Frame(240);
        // The rig's virtual camera must be live first, or the main camera's position below would
        // say nothing about this rig.
        Assert.True(vcam.IsLive);
        Assert.True(barrel.transform.position.Y < 0f, $"the barrel is at {barrel.transform.position}, not in the water");
        double lastPercent = current.percent;
        // Takes 60 samples, 10 frames apart. The percentage must rise at each one, so the path has
        // to be long enough that the barrel doesn't restart within these 600 frames.
        for (int n = 0; n < 60; n++)
        {
            h.Frame(10);
            var b = barrel.transform.position;
            var c = cam.transform.position;
            var s = side.pathSample;
            string at = $"frame {h.Rt.Time.frameCount}: barrel {b}, camera {c}, path {s.position}";
            Assert.True(Vector3.Distance(b, s.position) < 2.5f, $"{at}: the barrel left the path");
            Assert.InRange(Vector3.Distance(c, b), side.distance * 0.75f, side.distance * 1.4f);
            // Beside the path on its right, level with the barrel (within the rig's height limits).
            float across = Vector3.Dot(c - s.position, s.right);
            // The dot products split the camera's offset into parts across and along the path.
            // With a side distance of 10, an offset of 9 to the right and 2 forward passes, while
            // 9 and 4 fails as lagging.
            Assert.True(across > side.distance * 0.8f, $"{at}: the camera is {across} to the path's right");
            Assert.True(MathF.Abs(Vector3.Dot(c - s.position, s.forward)) < 3f, $"{at}: the camera lags along the path");
            Assert.InRange(c.Y, side.minHeight - 0.01f, side.maxHeight + 0.01f);
            // Looking at the barrel, across the path.
            Assert.True(Vector3.Dot(cam.transform.forward, Vector3.Normalize(b - c)) > 0.995f, $"{at}: the camera doesn't face the barrel");
            // Between unit vectors the dot product is the cosine of the angle: 0.995 above allows
            // about 6 degrees off the barrel, 0.9 here about 26 degrees off straight across.
            Assert.True(Vector3.Dot(cam.transform.forward, -s.right) > 0.9f, $"{at}: the camera doesn't look across the path");
            Assert.True(current.percent > lastPercent, $"{at}: the barrel isn't carried forward");
            lastPercent = current.percent;
        }

        // At the end of the path it is dropped again above the start, and the camera cuts back with it.
        var rb = barrel.GetComponent<Rigidbody>()!;
        // Puts the body just short of the path's end to save simulating the rest. Two frames must
        // then be enough for exactly one restart.
        rb.position = path.Evaluate(0.9995).position;
        h.Frame(2);
        Assert.Equal(1, current.restarts);
        var start = path.Evaluate(0.0);
        // Height is checked on its own and then zeroed in both points, so the 0.5 limit measures
        // horizontal distance from the start.
        var dropped = barrel.transform.position;
        Assert.True(dropped.Y > 2f && Vector3.Distance(new Vector3(dropped.X, 0f, dropped.Z), new Vector3(start.position.X, 0f, start.position.Z)) < 0.5f,
            $"the barrel is at {dropped} after the restart, not above the start");
        var again = cam.transform.position;
        Assert.True(Vector3.Distance(again, start.position + start.right * side.distance) < 6f, $"the camera stayed at {again}");
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void F3_switches_the_collider_overlay_once_per_press_however_many_cameras_draw()
    {
        ContentTypeRegistry.RegisterAssembly(typeof(Buoyancy).Assembly);
        using var h = new RenderTestHost();
        var input = h.Rt.Input.Scripted!;
        var overlay = new DebugDrawRenderer();
        // Enabled is static and would carry over into other tests, so it is saved here and
        // restored in the finally block even when an assertion fails.
        bool before = DebugDrawRenderer.Enabled;
        try
        {
            DebugDrawRenderer.Enabled = false;
            // Returns the overlay state after polling twice in one frame. If each call handled the
            // key press anew, the second would flip the state back and the two would differ.
            bool Poll()
            {
                // A second camera in the same frame sees the same state.
                bool first = overlay.PollToggle(h.Rt);
                Assert.Equal(first, overlay.PollToggle(h.Rt));
                return first;
            }

            h.Frame();
            Assert.False(Poll());
            input.SetKey(KeyCode.F3, true);
            h.Frame();
            Assert.True(Poll());
            // F3 is still down here and is released next, and neither may flip the state. The
            // polls read false, true, true, true, false.
            h.Frame();
            Assert.True(Poll());
            input.SetKey(KeyCode.F3, false);
            h.Frame();
            Assert.True(Poll());
            input.SetKey(KeyCode.F3, true);
            h.Frame();
            Assert.False(Poll());
        }
        finally
        {
            DebugDrawRenderer.Enabled = before;
        }
    }
}
