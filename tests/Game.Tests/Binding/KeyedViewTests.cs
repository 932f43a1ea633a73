/*
 * Tests views that stand for one key each: a spawner that turns a bound count into keyed copies of
 * a template, and binders that hand a key on to a child view. The constructor sets up the
 * controller, a PanelModel and a fake compiled binder that maps an id to a read of the model. A
 * test then changes the model, runs a frame or calls Configure itself, and reads the key back from
 * the ProbeBinder inside the item.
 */
using Brask.Lattice.Weave;

namespace Deepbite.Game.Tests.Binding;

[Collection(WeaveCollection.Name)]
public sealed class KeyedViewTests : IDisposable
{
    /// <summary>
    /// An id ties a bound member to its getter, so the number given to Bind.Panel or BoundMember
    /// must be the one registered in the constructor.
    /// </summary>
    const long CountId = 3, KeyId = 20, ScoreId = 1, TitleId = 4;

    readonly WeaveTestHost _t = new();
    readonly PanelModel _model;
    readonly FakeCompiledBinder _compiled = new();

    public KeyedViewTests()
    {
        Initalisation.CreateWeaveController();
        _model = WeaveTestHost.Injector.InitiateObject<PanelModel>()!;
        _compiled
            .Add(CountId, () => _model.Count)
            .Add(ScoreId, () => _model.Score)
            .Add(TitleId, () => _model.Title)
            // An item's expression: its key constant, as a compiled function reads its argument a0.
            .Add(KeyId, (m, _) => m.recursiveFixedTypes[0].GetFastIBindType<IntBindType>().intValue);
        WeaveController.SetCompiledBinderForTests(_compiled);
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// The key argument starts at -1 and is replaced when the view is given its key; the getter for
    /// KeyId then returns it to the probe.
    /// </summary>
    static KeyBoundModelView Item(GameObject go)
    {
        var probe = Bind.Binder<ProbeBinder>(go, new BoundMember(PanelModel.Name, "Item", KeyId, Bind.Int(-1, isKey: true)));
        var view = go.AddComponent<KeyBoundModelView>();
        view.binders.Add(probe);
        return view;
    }

    KeyBoundModelView AssetTemplate()
    {
        // Disposed after the return value is built, so the whole item is created inside the
        // template scope.
        using var scope = _t.Host.Runtime.Scenes.BeginTemplate();
        return Item(new GameObject("item"));
    }

    /// <summary>
    /// Builds the spawner and its view on one object. If inScene is given, its item becomes a child
    /// of the list and replaces the template argument.
    /// </summary>
    KeyTypeSpawnerBinder Spawner(KeyBoundModelView? template = null, Func<GameObject, KeyBoundModelView>? inScene = null)
    {
        var go = new GameObject("list");
        var spawner = Bind.Binder<KeyTypeSpawnerBinder>(go, Bind.Panel("Count", CountId));
        if (inScene is not null)
        {
            var child = new GameObject("item");
            child.transform.SetParent(go.transform, false);
            template = inScene(child);
        }
        spawner.m_keyboundModelViewPrefab = template;
        Bind.View<BaseModelView>(go, spawner);
        return spawner;
    }

    /// <summary>
    /// Reads the last value seen by the first binder of each item, in list order, so the probe must
    /// be at index 0, where Item puts it.
    /// </summary>
    static int[] Keys(KeyTypeSpawnerBinder s) => s.m_spawnedItems.Select(v => ((ProbeBinder)v.binders[0]!).Last).ToArray();

    static int ActiveCount(KeyTypeSpawnerBinder s) => s.m_spawnedItems.Count(v => v.gameObject.activeSelf);

    [Fact]
    public void CopiesAreReusedAcrossCountsAndTheSurplusIsDestroyed()
    {
        var spawner = Spawner(AssetTemplate());
        _model.Count = 3;
        _t.Host.RunFrame();
        Assert.Equal([0, 1, 2], Keys(spawner));
        var firstRun = spawner.m_spawnedItems.ToList();

        _model.Count = 5;
        _t.Host.RunFrame();
        Assert.Equal([0, 1, 2, 3, 4], Keys(spawner));
        Assert.Equal(firstRun, spawner.m_spawnedItems.Take(3));

        // Indexes 2, 3 and 4, copied before the count drops to 2 so that they can still be checked
        // afterwards.
        var surplus = spawner.m_spawnedItems.Skip(2).ToList();
        _model.Count = 2;
        _t.Host.RunFrame();
        Assert.Equal([0, 1], Keys(spawner));
        Assert.Equal(firstRun.Take(2), spawner.m_spawnedItems);
        Assert.All(surplus, v => Assert.True(v.IsDestroyed));
        Assert.All(spawner.m_spawnedItems, v => Assert.Same(spawner.transform, v.transform.parent));
        Assert.Equal(2, spawner.transform.childCount);
    }

    [Fact]
    public void APerStepLimitShowsTheEntriesProgressively()
    {
        var spawner = Spawner(AssetTemplate());
        spawner.m_numberToSpawnEachFrame = 2;
        _t.Host.RunFrame();

        _model.Count = 5;
        var counts = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            _t.Host.RunFrame();
            counts.Add(ActiveCount(spawner));
        }
        // Two per frame gives 2 and 4, the single remaining entry makes 5, and a further frame
        // adds nothing.
        Assert.Equal([2, 4, 5, 5], counts);
        Assert.Equal([0, 1, 2, 3, 4], Keys(spawner));
    }

    [Fact]
    public void PausesBetweenStepsLastRealTimeEvenWithTimeStopped()
    {
        var spawner = Spawner(AssetTemplate());
        spawner.m_numberToSpawnEachFrame = 2;
        spawner.m_timeDelayBetweenSpawns = 0.5f;
        _t.Host.RunFrame();
        Time.timeScale = 0f;

        _model.Count = 4;
        _t.Host.RunFrame();
        float shown = Time.realtimeSinceStartup;
        Assert.Equal(2, ActiveCount(spawner));
        _t.Host.RunUntil(() => ActiveCount(spawner) == 4);
        // Four items at two per step need one pause of 0.5 seconds; the extra 0.1 allows for the
        // frame in which it ends.
        Assert.InRange(Time.realtimeSinceStartup - shown, 0.5f, 0.6f);
    }

    [Fact]
    public void AnInSceneTemplateIsItemZeroAndSurvivesACountOfZero()
    {
        var spawner = Spawner(inScene: Item);
        var template = spawner.m_keyboundModelViewPrefab!;
        _model.Count = 2;
        _t.Host.RunFrame();
        Assert.Same(template, spawner.m_spawnedItems[0]);
        // Item zero is the template itself, so a count of 2 needs one copy and leaves two
        // children.
        Assert.Equal(2, spawner.transform.childCount);

        _model.Count = 0;
        _t.Host.RunFrame();
        Assert.False(template.IsDestroyed);
        Assert.False(template.gameObject.activeSelf);

        _model.Count = 3;
        _t.Host.RunFrame();
        Assert.Same(template, spawner.m_spawnedItems[0]);
        Assert.Equal([0, 1, 2], Keys(spawner));
        Assert.Equal(3, ActiveCount(spawner));
    }

    [Fact]
    public void ACountSetWhileInactiveIsSpawnedAtTheNextEnable()
    {
        var spawner = Spawner(AssetTemplate());
        _t.Host.RunFrame();
        spawner.gameObject.SetActive(false);
        _model.Count = 3;

        // Configuring while inactive must spawn nothing, and the enable below must spawn within
        // the call, as no frame runs after it.
        spawner.Configure(0);
        Assert.Empty(spawner.m_spawnedItems);
        spawner.gameObject.SetActive(true);
        Assert.Equal([0, 1, 2], Keys(spawner));
    }

    [Fact]
    public void AnIntKeyIsHandedOnOnlyWhenItChangesAndATextKeyEveryTime()
    {
        var go = new GameObject("row");
        var intKey = Bind.Binder<IntKeyModelViewBinder>(go, Bind.Panel("Score", ScoreId));
        var textKey = Bind.Binder<StringKeyModelViewBinder>(go, Bind.Panel("Title", TitleId));
        var target = new GameObject("target");
        target.transform.SetParent(go.transform, false);
        var targetProbe = Bind.Binder<ProbeBinder>(target, new BoundMember(PanelModel.Name, "Item", KeyId, Bind.Int(-1, isKey: true)));
        var targetView = target.AddComponent<KeyBoundModelView>();
        targetView.binders.Add(targetProbe);
        // Reset has to find the target view among the children, so the target is built first.
        intKey.Reset();
        textKey.Reset();
        Assert.Same(targetView, intKey.m_keyBoundModelView);

        _model.Score = 4;
        intKey.Configure(0);
        intKey.Configure(0);
        Assert.Equal((1, 4), (targetProbe.Configures, targetProbe.Last));
        _model.Score = 6;
        intKey.Configure(0);
        Assert.Equal((2, 6), (targetProbe.Configures, targetProbe.Last));

        textKey.Configure(0);
        textKey.Configure(0);
        // Two from the int key plus two from the text key, though the title did not change between
        // the calls.
        Assert.Equal(4, targetProbe.Configures);
    }

    [Fact]
    public void SettingAKeyNoBinderTakesIsReportedOnceAndStillReconfigures()
    {
        var go = new GameObject("plain");
        var probe = Bind.Binder<ProbeBinder>(go, Bind.Panel("Score", ScoreId));
        var view = go.AddComponent<KeyBoundModelView>();
        view.binders.Add(probe);

        view.SetKey(3);
        Assert.Equal(1, probe.Configures);
        Assert.Single(_t.Messages(LogType.Error), KeyBoundModelView.NoKeyBindersMessage);

        var empty = new GameObject("empty").AddComponent<KeyBoundModelView>();
        empty.SetKey("a");
        // One message from each view: the first has a binder but none that takes a key, the second
        // has no binders.
        Assert.Equal(2, _t.Messages(LogType.Error).Count(m => m == KeyBoundModelView.NoKeyBindersMessage));
    }
}
