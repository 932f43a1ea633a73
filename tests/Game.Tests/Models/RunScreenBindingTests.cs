/*
 * Checks that the numeric ids stored in screen layouts reach the right compiled expressions and
 * that these read live models. The constructor builds a trophy-road host, registers fakes and
 * probe models with the injector, and initialises the models. Each test then wraps an id and its
 * constant arguments in a BoundMember and passes it to the CompiledBinders method for the id's
 * result kind. The theory covers every listed id by shape, while the facts compare chosen ids with
 * known model state, including models that have been deinitialised.
 */
using Brask.Lattice.Weave;
using BRASK.SKR.DataManagers;
using BRASK.SKR.FTUE;
using BRASK.SKR.SaveMe;
using BRASK.SKR.UI;
using Deepbite.Engine.UI;
using Deepbite.Game.Tests.Binding;
using Deepbite.Game.Tests.Gameplay.Swim;

namespace Deepbite.Game.Tests.Models;

/// <summary>A tutorial model that answers by step name: "on" is active, "done" complete, counts 3 of 5.</summary>
public sealed class ProbeFtueDataManager : UIDataManager, IFtueDataManager
{
    public ProbeFtueDataManager(bool fillParameters) : base(fillParameters) { }
    /// <summary>
    /// Any name other than "on" or "done" is neither active nor complete, so a test gets a negative
    /// answer from names such as "off" or the "{0}" used by the theory.
    /// </summary>
    public bool IsStepActive(string name) => name == "on";
    public bool IsStepComplete(string name) => name == "done";
    public float StepProgress(string name) => name == "on" ? 0.5f : 0f;
    public int GetEdiblesEatenCount(string name) => 3;
    public int GetEdiblesEatenTarget(string name) => 5;
    protected override void OnInitialize() { }
    protected override void OnDeinitialize() { }
}

/// <summary>A revive offer that is open and costs 3 gems; the choices are counted.</summary>
public sealed class ProbeSaveMeDataManager : UIDataManager, ISaveMeDataManager
{
    public ProbeSaveMeDataManager(bool fillParameters) : base(fillParameters) { }
    public int Clicks { get; private set; }
    /// <summary>
    /// The three choices raise the same counter, so a count of 1 means that a single click reached
    /// the model.
    /// </summary>
    public WvVoid? SaveMeAdClick() { Clicks++; return null; }
    public WvVoid? SaveMeFreeClick() { Clicks++; return null; }
    public WvVoid? SaveMeGemsClick() { Clicks++; return null; }
    public bool SaveMeActive => true;
    public int GemCost => 3;
    protected override void OnInitialize() { }
    protected override void OnDeinitialize() { }
}

/// <summary>
/// Every compiled id of the loading, tutorial, HUD, revive, trophy-road and results screens dispatches through the
/// dispatcher of its result kind, with live models behind it.
/// </summary>
[Collection(WeaveCollection.Name)]
public sealed class RunScreenBindingTests : IDisposable
{
    // Result kind and argument kinds of each id, as the screen layouts store them.
    public static readonly TheoryData<long, string> Ids = new()
    {
        { 962783905615385430, "float()" }, { 5246364515319759766, "string(string)" },
        { 7596401299668216471, "bool(string)" }, { 5359287549481911463, "bool(string)" }, { 3994557973754416435, "float(string)" },
        { 1069853362525440429, "bool(string,string)" }, { 8405494176829249024, "string(string,string,string)" },
        { 3327877812028591512, "float()" }, { 4401075415461175886, "float()" }, { 120994830561085908, "float()" }, { 5055774361666571078, "bool()" },
        { 7505741681280709988, "event()" }, { 2315211335024009520, "bool()" }, { 7163986652216501523, "float()" }, { 8185770052823405462, "float()" },
        { 3981244174880711748, "string()" }, { 8590785361098959180, "float(float)" }, { 6727793760821680201, "float()" },
        { 29161752971939009, "bool(float,float)" }, { 1017309807298651617, "string(string)" }, { 762864204391343316, "string(string)" },
        { 3976825616921061089, "int()" }, { 1107094089027649521, "bool()" }, { 2407981110956628905, "void()" }, { 7323675480243875398, "void()" },
        { 2653256280192151588, "bool()" },
        { 388877380831388334, "void(int)" }, { 5230458882044093545, "void()" }, { 2800007318247769645, "int()" }, { 9105853166533305178, "string(int)" },
        { 7989845507383293721, "float()" }, { 3795741783528249439, "int(int)" }, { 7285341443847278595, "int(int)" }, { 8500560252692545192, "sprite(int)" },
        { 7031311034090137978, "sprite(int)" }, { 8581073751663130565, "int(int)" }, { 8643487234352390668, "bool(int)" }, { 9202563208154919457, "bool(int)" },
        { 2655142610258489172, "bool()" }, { 7986970393931534259, "bool(int)" }, { 1268868085868690980, "bool(int)" }, { 3004900724062546712, "bool(int)" },
        { 1772676463624960553, "int()" }, { 8485808216149688307, "int()" }, { 127291301466824963, "void()" }, { 504980052108349808, "int()" },
        { 1436856516139403117, "int()" }, { 2549182399502280570, "int()" }, { 9158836182626950706, "bool()" }, { 445920245025993890, "bool(int)" },
        { 5075125914660376694, "bool(int,int)" }, { 2608973303650580230, "bool(int,int)" }, { 4934285207083624280, "bool(int)" },
        { 4991580432753857464, "int()" }, { 7632240988899275315, "int()" }, { 645658324592948516, "float()" }, { 6580756803043107987, "sprite(int)" },
        { 3347000459784771110, "int(int)" }, { 5742678205047859706, "bool()" }, { 7327886423647270623, "int()" }, { 436285007686712957, "void()" },
        { 4791595201285881043, "int()" }, { 2786978089097707175, "int()" }, { 438266350064628625, "int()" }, { 8569340026754021125, "int()" },
        { 5426734963976815882, "int()" }, { 2543084220750776241, "bool(int)" }, { 8876252521200932445, "bool(int)" }, { 6969857213425994727, "void()" },
    };

    /// <summary>
    /// Translates the result word of a signature into the type expected from CompiledFunctions
    /// after any Nullable wrapper is removed. A new result word in Ids needs an entry here, or the
    /// lookup throws.
    /// </summary>
    static readonly Dictionary<string, Type> Kinds = new()
    {
        ["bool"] = typeof(bool), ["int"] = typeof(int), ["float"] = typeof(float), ["string"] = typeof(string), ["sprite"] = typeof(Sprite),
        ["void"] = typeof(WvVoid), ["event"] = typeof(WvEventRegister),
    };

    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists before the binder is
    /// read. A score of 8 * 800 gives 8 trophies, the exact start of level 3, so milestones 0 to 4
    /// are already reached and their rewards can be collected.
    /// </summary>
    readonly TrophyRoadModelsHost _h = new(h => h.Road.EarnScore(8 * 800));
    readonly CompiledBinders _c;
    readonly LoadingDataManager _loading;
    readonly HudDataManager _hud;
    readonly ProbeSaveMeDataManager _saveMe;

    public RunScreenBindingTests()
    {
        // The typed Get methods are called on the concrete class, so the setup stops here if
        // another kind of binder, or none, is installed.
        _c = Assert.IsType<CompiledBinders>(WeaveController.compiledBinder);
        var injector = WeaveTestHost.Injector;
        // The fakes and the session go into the injector before the models are built, so that they
        // are available when the injector creates the loading, HUD and probe models.
        injector.RegisterInterfaces(new FakeSessionReferences());
        injector.RegisterInterfaces(new FakeRushSystem());
        var session = new SessionSystem(null, null, null, null, null);
        injector.RegisterInterfaces(session);
        session.Initialize();
        _loading = injector.InitiateObject<LoadingDataManager>()!;
        _hud = injector.InitiateObject<HudDataManager>()!;
        _saveMe = injector.InitiateObject<ProbeSaveMeDataManager>()!;
        var ftue = injector.InitiateObject<ProbeFtueDataManager>()!;
        foreach (var m in new UIDataManager[] { _loading, _hud, _saveMe, ftue }) m.Initialize();
    }

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Builds the bound member that a layout would hold for an id. The type and member names are
    /// placeholders, since the compiled binder picks the expression by id. Each constant keeps its
    /// runtime type, so an int parameter needs 0 and a float parameter 0f; the arguments are then
    /// gathered into recursiveFixedTypes before the member is used.
    /// </summary>
    static BoundMember Member(long id, params object[] constants)
    {
        var args = constants.Select(c => BoundMember.Constant(FixedType.Of(c.GetType(), c))).ToArray();
        var m = new BoundMember("Some.IModel", "Member", id, args);
        m.CollectFixedTypes(m.recursiveFixedTypes);
        return m;
    }

    /// <summary>
    /// Gives a harmless argument for each parameter kind: the first index for an int, one half for
    /// a float, and otherwise a text that also works as a format string with one placeholder.
    /// </summary>
    static object Constant(string kind) => kind switch
    {
        "int" => 0,
        "float" => 0.5f,
        _ => "{0}",
    };

    /// <summary>
    /// Calls the one typed dispatcher that matches the result word. The last arm serves "event", so
    /// a misspelt word would also end up there; the Kinds lookup in the theory fails first in that
    /// case.
    /// </summary>
    object? Dispatch(string kind, BoundMember m) => kind switch
    {
        "bool" => _c.GetBoolValue(m, null),
        "int" => _c.GetIntValue(m, null),
        "float" => _c.GetFloatValue(m, null),
        "string" => _c.GetStringValue(m, null),
        "sprite" => _c.GetSpriteValue(m, null),
        "void" => _c.GetWvVoidValue(m, null),
        _ => _c.GetWvEventRegisterValue(m, null),
    };

    [Theory]
    [MemberData(nameof(Ids))]
    public void EveryIdDispatchesThroughTheDispatcherOfItsKind(long id, string signature)
    {
        // Splits a signature at its bracket: "bool(string,string)" gives the result "bool" and two
        // arguments. For "float()" the inner text is empty, and RemoveEmptyEntries turns it into
        // no arguments instead of one blank one.
        string result = signature[..signature.IndexOf('(')];
        string[] args = signature[(result.Length + 1)..^1].Split(',', StringSplitOptions.RemoveEmptyEntries);
        // The id must occur exactly once among the compiled functions. Its type may be declared
        // nullable, so bool? is compared as bool, and its arity must equal the number of parsed
        // arguments.
        var (_, type, arity) = Assert.Single(CompiledFunctions.All(), f => f.id == id);
        Assert.Equal(Kinds[result], Nullable.GetUnderlyingType(type) ?? type);
        Assert.Equal(args.Length, arity);

        var member = Member(id, args.Select(Constant).ToArray());
        var value = Dispatch(result, member);
        // Only the value kinds are checked for a type, because a string, sprite or void result may
        // be null here without being wrong.
        if (result is "bool" or "int" or "float") Assert.IsType(Kinds[result], value);
        // The binding must hand out the HUD's own register; a copy would not carry the listeners
        // of the real one.
        if (result == "event") Assert.Same(_hud.OnDamagedEvent, value);
        // Another kind's dispatcher does not know the id.
        if (result == "int") Assert.False(_c.GetBoolValue(member, null));
        else Assert.Equal(0, _c.GetIntValue(member, null));
    }

    [Fact]
    public void TheExpressionsReadTheLiveModels()
    {
        // Both values have a fraction that the text must not show: 0.805 is displayed as 80 and a
        // score of 7.9 as 7.
        _loading.SetLoadPercent(0.805f);
        _hud.AddScore(7.9f);
        Assert.Equal("80", _c.GetStringValue(Member(5246364515319759766, "{0}"), null));
        Assert.Equal("7", _c.GetStringValue(Member(762864204391343316, "{0}"), null));
        Assert.Equal("3/5", _c.GetStringValue(Member(8405494176829249024, "{0}/{1}", "a", "b"), null));
        // For these two names the probe gives just one positive answer, that "done" is complete,
        // and the expression as a whole must be true.
        Assert.True(_c.GetBoolValue(Member(1069853362525440429, "off", "done"), null));
        Assert.True(_c.GetBoolValue(Member(2653256280192151588), null));
        _c.GetWvVoidValue(Member(7323675480243875398), null);
        Assert.Equal(1, _saveMe.Clicks);
        Assert.Equal(5, _c.GetIntValue(Member(2800007318247769645), null));
        Assert.Equal("Coins", _c.GetStringValue(Member(9105853166533305178, 0), null));
        Assert.True(_c.GetBoolValue(Member(2608973303650580230, 0, 0), null));
        Assert.True(_c.GetBoolValue(Member(445920245025993890, 3), null));
        Assert.False(_c.GetBoolValue(Member(445920245025993890, 4), null));
    }

    [Fact]
    public void ARewardSlotPastTheCollectedListReadsDefaultsAndAfterCollectingItsMilestone()
    {
        // Nothing has been collected yet, so even slot 0 lies past the end of the list and each
        // kind reads its default instead of throwing.
        Assert.Equal(0, _c.GetIntValue(Member(7285341443847278595, 0), null));
        Assert.Null(_c.GetSpriteValue(Member(7031311034090137978, 0), null));
        Assert.False(_c.GetBoolValue(Member(9202563208154919457, 0), null));
        Assert.False(_c.GetBoolValue(Member(1268868085868690980, 0), null));

        // This void id collects the rewards that 8 trophies have unlocked, which fills the slots
        // read below.
        _c.GetWvVoidValue(Member(5230458882044093545), null);

        // Collected furthest first: milestone 3 (2 hunger points), then 2 (8 fossils), then 0 (50 coins).
        Assert.Equal(2, _c.GetIntValue(Member(7285341443847278595, 0), null));
        // Slot 1 holds the fossils of milestone 2, and this flag is true for it.
        Assert.True(_c.GetBoolValue(Member(1268868085868690980, 1), null));
        Assert.Equal(50, _c.GetIntValue(Member(7285341443847278595, 2), null));
        // Three rewards were collected, in slots 0 to 2, so slot 3 is the first one past the end.
        Assert.Equal(0, _c.GetIntValue(Member(7285341443847278595, 3), null));
    }

    [Fact]
    public void TheConfirmButtonReleasesAHeldLevelUp()
    {
        // From 8 to 16 trophies: level 4 at 15.
        _h.Road.EarnScore(8 * 800);
        // The replay starts at 8 trophies and stops at 15, where level 4 is reached. It stays held
        // there until it is confirmed, so the wait for its end must come after the button's id is
        // dispatched.
        Assert.True(_h.T.Host.RunUntil(() => _h.Results.HasLeveledUp, 400));

        _c.GetWvVoidValue(Member(6969857213425994727), null);

        Assert.False(_h.Results.HasLeveledUp);
        // With the hold released, the replay covers the last trophy to 16 and ends without another
        // level-up.
        Assert.True(_h.T.Host.RunUntil(() => !_h.Results.IsAnimating, 400));
    }

    [Fact]
    public void AModelThatIsNotReadyGivesDefaults()
    {
        // With live models the first two ids read 5 and "Coins" in the test above. Once their
        // models are deinitialised, the same ids must give 0 and null, and the HUD ids false and
        // 0, rather than throw or show old values.
        _h.TrophyRoad.Deinitialize();
        _hud.Deinitialize();
        Assert.Equal(0, _c.GetIntValue(Member(2800007318247769645), null));
        Assert.Null(_c.GetStringValue(Member(9105853166533305178, 0), null));
        Assert.False(_c.GetBoolValue(Member(29161752971939009, -1f, -1f), null));
        Assert.Equal(0f, _c.GetFloatValue(Member(8590785361098959180, 0.25f), null));
    }
}
