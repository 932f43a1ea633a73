/*
 * Builds a whole underwater scene in one pass: view, light and fog first, then backdrops, sea bed,
 * plants, light shafts and fish. Drawn objects come from Shape, which pairs a procedural mesh with
 * a renderer, and Fish extends it with a swimmer. Nothing moves here; the attached DemoWaves,
 * DemoSway and DemoSwimmer animate their objects each frame from the mesh or pose they find in
 * Start. Positions, rotations and component fields therefore have to be set before Start runs.
 */
namespace Deepbite.Desktop.Demo;

/// <summary>
/// The demo scene built in code, used when the content folder has no <c>Scenes/Demo.json</c>. It matches
/// that file: a side view across the water with the surface at y = 0, sand, rocks, weed, light shafts,
/// a school of prey fish and a shark.
/// </summary>
public static class DemoSceneBuilder
{
    /// <summary>
    /// These are shared so that edges blend: DeepWater is the camera background, the deep fog
    /// colour and one end of the water backdrop, while ShallowWater is both the scene fog and the
    /// backdrop's other end. Change them here rather than at one use.
    /// </summary>
    static readonly Color SkyTop = new(0.33f, 0.58f, 0.88f);
    static readonly Color SkyHorizon = new(0.74f, 0.88f, 0.96f);
    static readonly Color ShallowWater = new(0.1f, 0.45f, 0.55f);
    static readonly Color DeepWater = new(0.01f, 0.08f, 0.17f);

    /// <summary>Creates the scene's objects (called inside the scene's construction scope).</summary>
    public static void Build(Scene scene)
    {
        var unlit = new Material(Shader.Find("Unlit")) { name = "Unlit" };
        var shaft = new Material(Shader.Find("Unlit/Transparent")) { name = "LightShaft" };

        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.transform.position = new Vector3(0f, -4f, -18f);
        var cam = camera.AddComponent<Camera>();
        cam.fieldOfView = 50f;
        cam.nearClipPlane = 0.3f;
        // The backdrops stand at z = 130, which is 148 units in front of the camera at z = -18, so
        // the far plane has to stay beyond that.
        cam.farClipPlane = 220f;
        cam.backgroundColor = DeepWater;

        var sun = new GameObject("Sun");
        sun.transform.rotation = Quat.Euler(60f, -15f, 0f);
        var light = sun.AddComponent<Light>();
        light.color = new Color(0.85f, 0.96f, 1f);
        light.intensity = 1.05f;

        var env = new GameObject("Environment");
        var lighting = env.AddComponent<SceneLighting>();
        lighting.ambientLight = new Color(0.3f, 0.4f, 0.46f);
        lighting.fogDeepColor = DeepWater;
        lighting.fogDeepDepth = 22f;
        lighting.fogCeiling = 0.3f;
        lighting.skyColor = SkyHorizon;
        scene.fog = new SceneFog { Enabled = true, Color = ShallowWater, StartDistance = 8f, EndDistance = 75f };

        // Backdrops: sky above the surface, water below it (the fog colours it).
        Shape("Sky", "plane", new Vector3(0f, 50f, 130f), new Vector3(-90f, 0f, 0f), Vector3.One,
            new ProceduralMeshShape { size = new Vector3(500f, 1f, 100f), subdivisions = new Vector2(1f, 4f), color = SkyTop, color2 = SkyHorizon, gradient = true }, unlit);
        // Pitched upright, this plane is 90 units tall around y = -45 and so spans -90 to 0. The
        // sky spans 0 to 100 in the same way, so the two meet exactly at the waterline. Changing a
        // height means moving its centre by half as much.
        Shape("Deep Backdrop", "plane", new Vector3(0f, -45f, 130f), new Vector3(-90f, 0f, 0f), Vector3.One,
            new ProceduralMeshShape { size = new Vector3(500f, 1f, 90f), subdivisions = new Vector2(1f, 4f), color = ShallowWater, color2 = DeepWater, gradient = true }, unlit);

        // The surface seen from below: a light band that rolls.
        var surface = Shape("Water Surface", "plane", new Vector3(0f, 0f, 60f), new Vector3(180f, 0f, 0f), Vector3.One,
            new ProceduralMeshShape { size = new Vector3(500f, 1f, 124f), subdivisions = new Vector2(120f, 16f), color = new Color(0.62f, 0.9f, 0.95f), color2 = new Color(0.36f, 0.72f, 0.82f), gradient = true }, unlit);
        // With the default height of 0.25 the crests reach about 0.25 * 0.67 * 1.5 = 0.25 units
        // from rest, which stays under the fog ceiling of 0.3.
        surface.AddComponent<DemoWaves>();

        // The sand runs from z = -15 to 135, passing under the backdrops at 130 so that no gap
        // shows at their foot.
        Shape("Sand", "plane", new Vector3(0f, -14f, 60f), Vector3.Zero, Vector3.One,
            new ProceduralMeshShape { size = new Vector3(500f, 1f, 150f), subdivisions = new Vector2(100f, 40f), color = new Color(0.78f, 0.7f, 0.5f), colorVariation = 0.08f, roughness = 0.9f, seed = 3 }, null);

        (Vector3 pos, Vector3 scale, int seed)[] rocks =
        [
            (new(-10f, -13.4f, 7f), new(3.2f, 1.9f, 2.6f), 1),
            (new(-7.5f, -13.6f, 9f), new(1.6f, 1.1f, 1.4f), 2),
            (new(8f, -13.1f, 13f), new(4.4f, 2.8f, 3.4f), 3),
            (new(17f, -13.5f, 6f), new(2.2f, 1.3f, 2f), 4),
            (new(-22f, -12.8f, 24f), new(6f, 3.6f, 5f), 5),
            (new(28f, -12.6f, 30f), new(7f, 4.2f, 5f), 6),
        ];
        // A radius of 0.5 makes the sphere one unit across, so scale reads directly as size. Each
        // centre is less than half the height above the sand level of -14, which buries the base:
        // the first rock reaches down to -13.4 - 0.95 = -14.35.
        foreach (var (pos, scale, seed) in rocks)
            Shape("Rock", "sphere", pos, new Vector3(0f, seed * 47f, 0f), scale,
                new ProceduralMeshShape { radius = 0.5f, segments = 10, rings = 7, roughness = 0.09f, seed = seed, color = new Color(0.3f, 0.29f, 0.28f), colorVariation = 0.12f }, null);

        (float x, float z, float h)[] weeds =
        [
            (-13f, 5f, 3.5f), (-12.3f, 5.6f, 4.6f), (-11.5f, 4.6f, 3f), (-4f, 8f, 4f), (-3.3f, 8.6f, 5.4f),
            (5.5f, 10f, 3.6f), (6.2f, 9.4f, 4.8f), (12f, 4f, 3.2f), (12.8f, 4.5f, 4.4f), (20f, 9f, 5f),
            (-18f, 30f, 11f), (-15f, 33f, 14f), (14f, 36f, 12f), (22f, 28f, 10f),
        ];
        ReadOnlySpan<float> leans = [0f, 6f, -5f, 3f, -7f, 4f];
        for (int i = 0; i < weeds.Length; i++)
        {
            var (x, z, h) = weeds[i];
            var root = new GameObject("Weed");
            root.transform.position = new Vector3(x, -13.8f, z);
            // The six leans repeat over the longer weed list, so weed 6 gets 0 degrees again.
            // DemoSway takes this rotation as its rest pose and sways around it.
            root.transform.rotation = Quat.Euler(0f, 0f, leans[i % leans.Length]);
            // Taller weed swings wider: 9 degrees at height 3, 20 degrees at height 14.
            root.AddComponent<DemoSway>().amplitude = 6f + h;
            var blade = Shape("Blade", "capsule", new Vector3(0f, h * 0.5f, 0f), Vector3.Zero, new Vector3(1f, 1f, 0.6f),
                new ProceduralMeshShape { radius = 0.16f + h * 0.012f, height = h, segments = 6, rings = 4, color = new Color(0.12f, 0.36f, 0.2f), color2 = new Color(0.05f, 0.16f, 0.1f), gradient = true }, null);
            // Passing false keeps the blade's position as a local offset. Half its height above
            // the root puts its foot at the root's origin, the point the sway turns about.
            blade.transform.SetParent(root.transform, false);
        }

        (float x, float z, float tilt)[] shafts = [(-14f, 12f, 12f), (-3f, 20f, 16f), (7f, 10f, 10f), (18f, 22f, 14f)];
        foreach (var (x, z, tilt) in shafts)
        {
            // Tilted in the view plane about the top end; three widths overlap for a soft edge.
            var root = new GameObject("Light Shaft");
            root.transform.position = new Vector3(x, 0f, z);
            root.transform.rotation = Quat.Euler(0f, 0f, tilt);
            foreach (float width in (ReadOnlySpan<float>)[1.2f, 2.4f, 3.6f])
            {
                // The beam is 15 long and centred at -7.5, so its top sits on the root at the
                // surface. Even at the largest tilt, 16 degrees, it reaches down to about -14.4,
                // just past the sand. All three widths overlap within 0.6 of the axis, two out to
                // 1.2 and one out to 1.8.
                var beam = Shape("Beam", "plane", new Vector3(0f, -7.5f, 0f), new Vector3(-90f, 0f, 0f), Vector3.One,
                    new ProceduralMeshShape { size = new Vector3(width, 1f, 15f), subdivisions = new Vector2(1f, 4f), color = new Color(0.8f, 0.97f, 1f, 0.07f), color2 = new Color(0.8f, 0.97f, 1f, 0f), gradient = true }, shaft);
                beam.transform.SetParent(root.transform, false);
            }
        }

        var sharkBody = new FishBodyParams
        {
            length = 5.6f, girth = 1.15f, width = 0.95f, tailHeight = 2f, dorsalHeight = 0.95f,
            topColor = new Color(0.36f, 0.42f, 0.48f), bellyColor = new Color(0.88f, 0.9f, 0.9f), rings = 20, segments = 14,
        };
        // The range counts each way from the start, so the shark patrols from about x = -12 to 8.
        Fish("Shark", new Vector3(-2f, -5f, 3f), sharkBody, speed: 2.4f, range: 10f, wag: 6f, frequency: 0.6f, phase: 0f, left: false);

        var orange = new FishBodyParams { length = 0.85f, girth = 0.34f, width = 0.15f, tailHeight = 0.42f, dorsalHeight = 0.12f, topColor = new Color(1f, 0.5f, 0.08f), bellyColor = new Color(1f, 0.88f, 0.5f) };
        var blue = new FishBodyParams { length = 0.7f, girth = 0.3f, width = 0.12f, tailHeight = 0.36f, dorsalHeight = 0.1f, topColor = new Color(0.12f, 0.42f, 0.95f), bellyColor = new Color(1f, 0.93f, 0.35f) };
        (Vector3 pos, bool left, float phase)[] schoolA = [(new(-7f, -2.2f, -1f), false, 0f), (new(-6f, -1.6f, -0.5f), false, 0.4f), (new(-7.8f, -1.3f, 0f), false, 0.9f), (new(-5.5f, -2.6f, 0.5f), false, 1.3f), (new(-6.6f, -3f, -1.3f), false, 1.7f)];
        // Equal speed and range keep the school in formation, since each fish turns around its own
        // start. The phase shifts only the wag and bob.
        foreach (var (pos, left, phase) in schoolA)
            Fish("Prey Fish", pos, orange, speed: 2.2f, range: 7f, wag: 16f, frequency: 2.4f, phase: phase, left: left);
        (Vector3 pos, bool left, float phase)[] schoolB = [(new(9f, -8.5f, 5f), true, 0.2f), (new(10f, -8f, 5.6f), true, 0.7f), (new(9.5f, -9.2f, 4.4f), true, 1.1f), (new(10.8f, -8.8f, 6f), true, 1.6f)];
        foreach (var (pos, left, phase) in schoolB)
            Fish("Prey Fish", pos, blue, speed: 1.8f, range: 6f, wag: 18f, frequency: 2.8f, phase: phase, left: left);
    }

    /// <summary>
    /// Position and rotation are set in world space while the object has no parent; callers that
    /// parent it afterwards rely on those values becoming local ones.
    /// </summary>
    static GameObject Shape(string name, string shape, Vector3 position, Vector3 euler, Vector3 scale, ProceduralMeshShape settings, Material? material)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.transform.rotation = Quat.Euler(euler);
        go.transform.localScale = scale;
        var filter = go.AddComponent<MeshFilter>();
        filter.procedural = shape;
        filter.parameters = settings;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = material;
        return go;
    }

    static void Fish(string name, Vector3 position, FishBodyParams body, float speed, float range, float wag, float frequency, float phase, bool left)
    {
        // The yaw has to agree with startLeft, because the swimmer sets its own heading from that
        // flag and overwrites the rotation every frame.
        var go = Shape(name, "fish", position, new Vector3(0f, left ? 180f : 0f, 0f), Vector3.One, new ProceduralMeshShape { fish = body }, null);
        var swim = go.AddComponent<DemoSwimmer>();
        swim.speed = speed;
        swim.range = range;
        swim.wagAmplitude = wag;
        swim.wagFrequency = frequency;
        swim.phase = phase;
        swim.startLeft = left;
    }
}
