/*
 * Feeds deliberately bad controller JSON to AnimatorController.FromJson and checks the field paths
 * carried by the ContentException it throws. Problems are gathered into one exception instead of
 * stopping at the first. Reading the document and checking the state graph are two stages, and the
 * graph is checked only once the reading stage has found nothing wrong.
 */
namespace Deepbite.Engine.Tests.Animation;

public class AnimatorControllerJsonTests
{
    [Fact]
    public void EveryProblemIsReportedWithItsFieldPath()
    {
        var e = Assert.Throws<ContentException>(() => AnimatorController.FromJson("""
        {"parameters": [{"name": "Speed", "type": "float"}, {"name": "Go", "type": "Bool"}, {"name": "Go", "type": "Int"}],
         "layers": [{"name": "Base Layer", "defaultState": "Missing", "states": [
           {"name": "Swim", "sped": 2, "clip": {"length": 0},
            "transitions": [
              {"destination": "Nowhere", "conditions": [{"mode": "If", "parameter": "Go"}]},
              {"destination": "Swim", "conditions": [{"mode": "Greater", "parameter": "Go"}]},
              {"destination": "Swim"}]},
           {"name": "Bad.Name"},
           {"name": "Hop", "behaviours": [{"$type": "NoSuchBehaviour"}]}]}]}
        """, "Animation/Broken.controller.json"));
        var fields = e.Errors.Select(x => x.Field).ToList();
        Assert.All(e.Errors, x => Assert.Equal("Animation/Broken.controller.json", x.File));
        Assert.Contains("parameters[0].type", fields);                    // enum names are exact
        Assert.Contains("layers[0].states[0].sped", fields);              // unknown field
        Assert.Contains("layers[0].states[0].clip.length", fields);
        Assert.Contains("layers[0].states[2].behaviours[0].$type", fields);
        // The exact count shows that the reading stage stands alone: the duplicate Go, the missing
        // default state and Bad.Name are in this document too, but are not reported yet.
        Assert.Equal(4, e.Errors.Count);

        // Once the document reads, the graph checks follow, again all at once.
        var g = Assert.Throws<ContentException>(() => AnimatorController.FromJson("""
        {"parameters": [{"name": "Go", "type": "Bool"}, {"name": "Go", "type": "Int"}],
         "layers": [{"name": "Base Layer", "defaultState": "Missing", "states": [
           {"name": "Swim", "transitions": [
              {"destination": "Nowhere", "conditions": [{"mode": "If", "parameter": "Go"}]},
              {"destination": "Swim", "conditions": [{"mode": "Greater", "parameter": "Go"}]},
              {"destination": "Swim"}]},
           {"name": "Bad.Name"}]}]}
        """));
        var gf = g.Errors.Select(x => x.Field).ToList();
        // The later duplicate is blamed. Go still counts as the Bool declared first, which is why
        // Greater is refused for it below.
        Assert.Contains("parameters[1].name", gf);
        Assert.Contains("layers[0].defaultState", gf);
        Assert.Contains("layers[0].states[0].transitions[0].destination", gf);
        Assert.Contains("layers[0].states[0].transitions[1].conditions[0].mode", gf);
        // With neither a condition nor an exit time nothing could set this transition off, so the
        // path names the transition as a whole.
        Assert.Contains("layers[0].states[0].transitions[2]", gf);
        // A dot separates the parts of a full path such as "Base Layer.Swim", so a state name may
        // not contain one.
        Assert.Contains("layers[0].states[1].name", gf);
    }

    [Fact]
    public void BehaviourFieldsAreReadStrictly()
    {
        // The $type text is looked up in this registry, so the type must be registered before the
        // JSON is read.
        ContentTypeRegistry.Register(typeof(JournalBehaviour), "TestJournalBehaviour");
        var e = Assert.Throws<ContentException>(() => AnimatorController.FromJson("""
        {"layers": [{"name": "L", "states": [{"name": "S", "behaviours": [
          {"$type": "TestJournalBehaviour", "Updates": "many", "lable": "x"}]}]}]}
        """));
        // Ordinal order puts upper case before lower case, so the comparison does not depend on
        // the order in which the errors were reported.
        Assert.Equal(new[] { "layers[0].states[0].behaviours[0].Updates", "layers[0].states[0].behaviours[0].lable" },
            e.Errors.Select(x => x.Field).OrderBy(f => f, StringComparer.Ordinal));
    }
}
