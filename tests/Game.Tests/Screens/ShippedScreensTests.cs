using System.Reflection;
using System.Text.Json;
using Brask.Lattice.Facet;
using Brask.Lattice.Weave;
using BRASK.SKR.UI;
using Deepbite.Engine.UI;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Screens;

/// <summary>
/// The game's own screens as shipped: every state reaches the top of the stack with its screen models in place,
/// every compiled binding a screen uses exists with the result its binder reads, and the screens work from the keyboard.
/// </summary>
[Collection(WeaveCollection.Name)]
public sealed class ShippedScreensTests
{
    /// <summary>The game's states, in an order the game could push them.</summary>
    internal static readonly string[] States =
    [
        "SplashLoader", "Privacy", "LoadingScreen", "SplashIntermission", "TitleScreen", "Home", "LevelSelect", "SharkSelect",
        "TrophyRoad", "InGameHUD", "InGameOptions", "PrivacySettings", "Results",
    ];

    static string ContentRoot => WeaveTestHost.RepoContent();

    static IEnumerable<string> ScreenScenes() => Directory.GetFiles(Path.Combine(ContentRoot, "Scenes"), "UI*.json");

    // ---- the content scan ----

    /// <summary>What each binder reads from the compiled binder, slot by slot (null: any listed type).</summary>
    static readonly Dictionary<string, Type[][]> s_binderSlots = new()
    {
        ["StringToTextBinder"] = [[typeof(string)]],
        ["IntToTextBinder"] = [[typeof(int)]],
        ["FloatToImageFillBinder"] = [[typeof(float)]],
        ["BoolSetActiveBinder"] = [[typeof(bool)]],
        ["BoolToInteractableBinder"] = [[typeof(bool)]],
        ["KeyTypeSpawnerBinder"] = [[typeof(int)]],
        ["ColorToGraphicBinder"] = [[typeof(Color)]],
        ["SliderBinder"] = [[typeof(float), typeof(int)], [typeof(WvVoid)]],
        ["ButtonClickBinder"] = [[typeof(WvVoid)]],
        ["OnEnableBinder"] = [[typeof(WvVoid)]],
    };

    /// <summary>
    /// Walks each bound member of each screen and collects mismatches in a list, so one run reports
    /// them together. A member must name a compiled function, the function's result type must be
    /// one its binder slot accepts, its arity must match the constants in the layout, and the
    /// interfaces named must exist.
    /// </summary>
    [Fact]
    public void EveryCompiledBindingOfAShippedScreenExistsAndGivesWhatItsBinderReads()
    {
        // ToDictionary throws on a repeated key, so two compiled functions with one id fail the
        // test here.
        var functions = CompiledFunctions.All().ToDictionary(f => f.id);
        var problems = new List<string>();
        int checkedMembers = 0;
        foreach (var file in ScreenScenes())
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var comp in Components(doc.RootElement))
            {
                // Components without bound members are not binders and are passed over.
                if (!comp.TryGetProperty("m_boundMembers", out var members)) continue;
                string type = comp.GetProperty("$type").GetString()!;
                // The table is keyed by the bare class name, so "X.Y.SliderBinder" becomes
                // "SliderBinder". A name without a dot gives -1 + 1 = 0 and stays whole.
                string simple = type[(type.LastIndexOf('.') + 1)..];
                // A binder missing from s_binderSlots stops the test at once, so a new kind of
                // binder in a screen needs an entry there.
                Assert.True(s_binderSlots.TryGetValue(simple, out var slots), $"{Path.GetFileName(file)}: no expectation for binder {type}");
                int i = 0;
                foreach (var member in members.EnumerateArray())
                {
                    // Members beyond the last slot use the last slot. For SliderBinder, member 0
                    // must give a float or an int and members 1, 2 and so on must give WvVoid; a
                    // binder with one slot holds all its members to that slot.
                    var expected = slots![Math.Min(i, slots.Length - 1)];
                    string where = $"{Path.GetFileName(file)} {type} #{i}";
                    long id = member.GetProperty("functionGUID").GetInt64();
                    if (!functions.TryGetValue(id, out var f)) problems.Add($"{where}: id {id} is not compiled");
                    else
                    {
                        if (!expected.Contains(f.resultType)) problems.Add($"{where}: id {id} gives {f.resultType.Name}, the binder reads {string.Join("/", expected.Select(t => t.Name))}");
                        int constants = CountConstants(member);
                        if (constants != f.arity) problems.Add($"{where}: id {id} takes {f.arity} argument(s), the layout holds {constants}");
                    }
                    foreach (var name in InterfaceNames(member))
                        if (FindType(name) is null) problems.Add($"{where}: interface {name} does not exist");
                    checkedMembers++;
                    i++;
                }
            }
        }
        // Guards against a pass that means nothing, such as a renamed folder or property that
        // leaves the scan with no members to check.
        Assert.True(checkedMembers > 100, "the scan found only " + checkedMembers + " bound members");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Checks the link in both directions: the configuration names its root scene, and the state
    /// component in that scene names the configuration as its default start. A state renamed on one
    /// side only fails here.
    /// </summary>
    [Fact]
    public void EveryShippedStateConfigurationNamesLoadableScenesWhoseRootHoldsItsState()
    {
        var scenes = ScreenScenes().Select(Path.GetFileNameWithoutExtension).ToHashSet();
        foreach (var state in States)
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentRoot, "UI", "States", state + ".json")));
            var root = doc.RootElement;
            Assert.Equal("BRASK.SKR.UI.BaseStateConfig", root.GetProperty("$type").GetString());
            Assert.Equal(state, root.GetProperty("m_statename").GetString());
            string rootScene = root.GetProperty("m_rootScene").GetString()!;
            // A state may load non-screen scenes too (a run loads its level beside the HUD).
            foreach (var s in root.GetProperty("m_scenes").EnumerateArray())
                Assert.True(scenes.Contains(s.GetString()!) || File.Exists(Path.Combine(ContentRoot, "Scenes", s.GetString() + ".json")), s.GetString());
            using var scene = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentRoot, "Scenes", rootScene + ".json")));
            // The m_defaultStartConfig property is what marks a component as the state; a root
            // scene must hold exactly one.
            var states = Components(scene.RootElement).Where(c => c.TryGetProperty("m_defaultStartConfig", out _)).ToList();
            Assert.Single(states);
            Assert.Equal("UI/States/" + state, states[0].GetProperty("m_defaultStartConfig").GetProperty("asset").GetString());
        }
    }

    [Fact]
    public void ScreensShownWhileTheGameIsPausedHaveNoAnimations()
    {
        // The pause menu stops game time; a transition driven by game time would never end there.
        foreach (var scene in new[] { "UIInGameOptions", "UIPrivacySettings" })
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentRoot, "Scenes", scene + ".json")));
            Assert.DoesNotContain(Components(doc.RootElement), c => c.GetProperty("$type").GetString()!.EndsWith("UIAnimationSequencer", StringComparison.Ordinal));
        }
    }

    // ---- pushing them ----

    [Fact]
    public void EveryShippedStatePushesAndReachesTheTopWithItsModelsInPlace()
    {
        using var t = new ShippedScreensHost();
        // Has to follow the host, whose constructor resets the injector, and precede the first
        // push, so that the bindings find their models.
        RegisterScreenModels();
        // One host serves the whole list, so each state is pushed onto the stack its predecessors
        // left behind.
        foreach (var state in States)
        {
            var config = Resources.Load<StateConfiguration>("UI/States/" + state);
            Assert.NotNull(config);
            t.PushAndSettle(config!);
            Assert.True(t.Machine.IsStateOnTop(config!, false), state + " did not reach the top");
            Assert.IsAssignableFrom<UIBaseState>(t.Machine.currentState);
            t.Host.RunFrames(3);
            // The state makes its own scene the active one once it is loaded.
            Assert.Equal(((BaseStateConfig)config).GetActiveSceneName(), SceneManager.GetActiveScene().name);
            // Every command and slider of the screen runs its compiled action (on the stand-ins).
            var root = t.Machine.currentState!.gameObject;
            // Passing true includes inactive objects, so buttons that are hidden or switched off
            // at this moment run their action too.
            foreach (var click in root.GetComponentsInChildren<ButtonClickBinder>(true)) click.PointerClicked();
            foreach (var slider in root.GetComponentsInChildren<SliderBinder>(true)) slider.OnValueChanged();
        }
        // Errors are read once at the end, so this also catches those logged while a state was
        // leaving or being covered by the next.
        var errors = t.Errors();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }

    [Fact]
    public void TheHomeScreenIsWorkedWithArrowsEnterAndEscape()
    {
        using var t = new ShippedScreensHost();
        RegisterScreenModels();
        var home = Resources.Load<StateConfiguration>("UI/States/Home")!;
        t.PushAndSettle(home);
        t.Host.RunFrames(2);
        var es = EventSystem.current!;
        // The screen gives the focus to its first button; the play button is off while the shark can't play.
        Assert.NotNull(es.currentSelectedGameObject);
        Assert.True(es.currentSelectedGameObject!.transform.IsChildOf(t.Machine.currentState!.transform));

        // Starts from a named button so that the arrow has one known neighbour to reach, whichever
        // button got the first focus.
        SelectButton(t, "Sharks Button");
        Tap(t, KeyCode.DownArrow);
        Assert.Equal("Trophy Road Button", es.currentSelectedGameObject!.name);
        Tap(t, KeyCode.Return);
        var road = Resources.Load<StateConfiguration>("UI/States/TrophyRoad")!;
        // Waits for the machine to be idle as well as for the road to be on top, because Escape is
        // sent next and should meet a finished push.
        Assert.True(t.Host.RunUntil(() => t.Idle && t.Machine.IsStateOnTop(road, false), 600), "Enter did not open the trophy road");
        t.Host.RunFrames(2);
        Assert.True(es.currentSelectedGameObject!.transform.IsChildOf(t.Machine.currentState!.transform), "the focus stayed on the home screen");

        Tap(t, KeyCode.Escape);
        Assert.True(t.Host.RunUntil(() => t.Idle && t.Machine.IsStateOnTop(home, false), 600), "Escape did not go back");
    }

    [Fact]
    public void TheConsentPopupIsWorkedWithTheKeyboardFromAgeGateToAccept()
    {
        using var t = new ShippedScreensHost();
        var privacy = DependencyInjector.instance.InitiateObject<Brask.Lattice.PrivacyUI.PrivacyUIManager>()!;
        RegisterScreenModels();
        // The popup is pushed over a screen, so the splash loader goes on the stack first.
        t.PushAndSettle(Resources.Load<StateConfiguration>("UI/States/SplashLoader")!);
        var popup = Resources.Load<StateConfiguration>("UI/States/Privacy")!;
        t.PushAndSettle(popup);
        // The manager gets ready over several frames, and the age gate must be showing before the
        // focus can be checked.
        Assert.True(t.Host.RunUntil(() => privacy.initialised && privacy.showAgeGate, 600));
        t.Host.RunFrames(2);
        var es = EventSystem.current!;
        Assert.Equal("Age Slider", es.currentSelectedGameObject?.name);

        // Right raises the age; with an age the continue button works.
        for (int i = 0; i < 3; i++) Tap(t, KeyCode.RightArrow);
        Assert.True(privacy.GetAge() > 0, "the arrows did not change the age");
        Tap(t, KeyCode.DownArrow);
        Assert.Equal("Continue Button", es.currentSelectedGameObject?.name);
        Tap(t, KeyCode.Return);
        Assert.True(privacy.showEditPrivacySettings, "Enter did not open the choices");
        t.Host.RunFrames(2);
        Assert.Equal("Accept Button", es.currentSelectedGameObject?.name);
        Tap(t, KeyCode.Return);
        Assert.True(privacy.GetPrivacyManager().GetPrivacyFlowCompleted(), "accepting did not complete the flow");
        Assert.Empty(t.Errors());
    }

    /// <summary>
    /// Moves the focus straight to a button of the current screen and runs a frame so the change
    /// takes effect. The search includes inactive buttons, and First throws when none has the name.
    /// </summary>
    static void SelectButton(ShippedScreensHost t, string name)
    {
        var state = t.Machine.currentState!;
        var target = state.GetComponentsInChildren<Button>(true).First(b => b.gameObject.name == name);
        EventSystem.current!.SetSelectedGameObject(target.gameObject);
        t.Host.RunFrame();
    }

    static void Tap(ShippedScreensHost t, KeyCode key) => t.Tap(key);

    /// <summary>
    /// Registers a stand-in for every interface the shipped screens bind to that has neither a registration nor a mock:
    /// a recorder that counts as ready and answers every read with the default of its type, so every binding of the
    /// screens is evaluated for real.
    /// </summary>
    internal static void RegisterScreenModels()
    {
        var injector = DependencyInjector.instance;
        var classes = typeof(UIBaseState).Assembly.GetTypes().Where(c => c.IsClass && !c.IsAbstract).ToList();
        // The interfaces are known only by name at run time, so the generic Register method is
        // closed over each one by reflection. The null arguments to Invoke mean a static method
        // without parameters.
        var register = typeof(Recorder).GetMethod(nameof(Recorder.Register))!;
        foreach (var name in ScreenScenes().SelectMany(DependencyNames).Distinct())
        {
            var iface = FindType(name);
            Assert.True(iface is not null, "no interface " + name);
            // The order of choice is an existing registration, then a class marked WvMock that
            // implements the interface, and only then a recorder.
            if (Registered(injector, iface!)) continue;
            if (classes.Any(c => iface!.IsAssignableFrom(c) && c.GetCustomAttribute<WvMock>() is not null)) continue;
            register.MakeGenericMethod(iface!).Invoke(null, null);
        }
    }

    /// <summary>
    /// HasDependency takes its type as a generic argument, so a type found at run time has to go
    /// through reflection.
    /// </summary>
    static bool Registered(DependencyInjector injector, Type iface) =>
        (bool)typeof(DependencyInjector).GetMethod(nameof(DependencyInjector.HasDependency))!.MakeGenericMethod(iface).Invoke(injector, null)!;

    /// <summary>
    /// Fills a list instead of yielding, so the strings are read out before the document is
    /// disposed.
    /// </summary>
    static IEnumerable<string> DependencyNames(string file)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        var names = new List<string>();
        foreach (var c in Components(doc.RootElement))
            if (c.TryGetProperty("m_dependancyNames", out var list))
                foreach (var n in list.EnumerateArray()) names.Add(n.GetString()!);
        return names;
    }

    /// <summary>
    /// Looks only in the assembly that holds UIBaseState and returns null for an unknown name,
    /// which callers report with their own message.
    /// </summary>
    static Type? FindType(string fullName) => typeof(UIBaseState).Assembly.GetType(fullName, false);

    /// <summary>
    /// Walks the object tree with an explicit stack and yields the components of each object,
    /// inactive or not. A file may hold a "roots" array or be a single object itself. Siblings come
    /// out last first, so callers must not rely on order. The elements belong to the JsonDocument,
    /// so the sequence has to be read before that is disposed.
    /// </summary>
    static IEnumerable<JsonElement> Components(JsonElement root)
    {
        var stack = new Stack<JsonElement>();
        if (root.TryGetProperty("roots", out var roots)) foreach (var r in roots.EnumerateArray()) stack.Push(r);
        else stack.Push(root);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            if (o.TryGetProperty("components", out var comps)) foreach (var c in comps.EnumerateArray()) yield return c;
            if (o.TryGetProperty("children", out var kids)) foreach (var k in kids.EnumerateArray()) stack.Push(k);
        }
    }

    /// <summary>
    /// Counts the constants at the leaves of a member's parameter tree. An entry whose
    /// m_isBinderParameter is false is a constant and counts 1; one where it is true or absent
    /// counts the sum of its parameters, or 0 without any. A member with one constant and one
    /// nested member holding two constants gives 1 + 2 = 3.
    /// </summary>
    static int CountConstants(JsonElement member)
    {
        bool isMember = !member.TryGetProperty("m_isBinderParameter", out var b) || b.GetBoolean();
        if (!isMember) return 1;
        int n = 0;
        if (member.TryGetProperty("m_parameters", out var ps)) foreach (var p in ps.EnumerateArray()) n += CountConstants(p);
        return n;
    }

    /// <summary>
    /// Gives the member's own interface first and then those of its nested parameters at any depth.
    /// A missing, null or empty name is skipped.
    /// </summary>
    static IEnumerable<string> InterfaceNames(JsonElement member)
    {
        if (member.TryGetProperty("m_interfaceName", out var n) && n.GetString() is { Length: > 0 } s) yield return s;
        if (member.TryGetProperty("m_parameters", out var ps))
            foreach (var p in ps.EnumerateArray())
                foreach (var x in InterfaceNames(p)) yield return x;
    }
}
