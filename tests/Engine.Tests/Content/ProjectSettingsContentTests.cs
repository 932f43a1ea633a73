/*
 * Checks how ProjectSettings.json sets layers, tags, collision matrix, gravity and fixed step, and
 * how a broken file is handled. The good case relies on the settings the host supplies by default,
 * while the bad cases pass their own text. A bad field must be reported under the same field path
 * in the log and by ContentLinter.
 */
namespace Deepbite.Engine.Tests.Content;

public class ProjectSettingsContentTests
{
    [Fact]
    public void SettingsFileSetsLayersTagsMatrixGravityAndFixedStep()
    {
        using var h = new ContentTestHost();
        var p = h.Rt.Project;
        Assert.Equal(8, p.NameToLayer("Player"));
        Assert.Equal(10, p.NameToLayer("Enemy Land"));
        Assert.Equal("Default", p.LayerToName(0));
        Assert.Equal("Water", p.LayerToName(4));
        Assert.True(p.HasTag("Enemy"));
        Assert.True(p.HasTag("Untagged"));
        Assert.True(p.GetIgnoreLayerCollision(8, 10));
        Assert.False(p.GetIgnoreLayerCollision(8, 9));
        Assert.Equal(new Vector3(0, -20, 0), p.Gravity);
        Assert.Equal(0.01f, p.FixedDeltaTime);
        // The step must also reach the runtime's clock, not just the project data.
        Assert.Equal(0.01f, h.Rt.Time.fixedDeltaTime);
    }

    /// <summary>
    /// Each case keeps a valid "Player" on layer 8 beside one error, such as a layer index of 40 or
    /// a renamed layer 0.
    /// </summary>
    [Theory]
    [InlineData("""{ "layers": { "8": "Player" }, "colour": 1 }""", "colour")]
    [InlineData("""{ "layers": { "8": "Player", "40": "Far" } }""", "layers.40")]
    [InlineData("""{ "layers": { "8": "Player", "9": "Player" } }""", "layers")]
    [InlineData("""{ "layers": { "0": "Ground", "8": "Player" } }""", "layers.0")]
    [InlineData("""{ "layers": { "8": "Player" }, "collisionIgnores": [["Player", "Ghost"]] }""", "collisionIgnores[0]")]
    [InlineData("""{ "layers": { "8": "Player" }, "fixedDeltaTime": 0 }""", "fixedDeltaTime")]
    [InlineData("""{ "layers": { "8": "Player" }, "tags": ["A", "A"] }""", "tags[1]")]
    public void BrokenSettingsChangeNothingAndAreLogged(string json, string field)
    {
        using var h = new ContentTestHost(false, ("ProjectSettings.json", json));
        // -1 means no such layer: one bad field discards the valid entries too.
        Assert.Equal(-1, h.Rt.Project.NameToLayer("Player"));
        string log = h.LogText();
        Assert.Contains("ProjectSettings.json", log);
        Assert.Contains($"field '{field}'", log);
        Assert.Contains(ContentLinter.LintAll(h.Rt), e => e.Field == field);
    }
}
