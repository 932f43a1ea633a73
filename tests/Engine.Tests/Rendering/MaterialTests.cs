/*
 * Checks how a material stores its properties, copies itself and picks its render queue, and how a
 * renderer shares a material or takes its own copy. A property can be written by name or by
 * integer id and read back by either, because the id is a hash of the name. Only the last test
 * needs a RenderTestHost, as it is the one that creates game objects.
 */
namespace Deepbite.Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void Property_ids_are_stable_and_distinct()
    {
        Assert.Equal(Shader.PropertyToID("_tintBlend"), Shader.PropertyToID("_tint" + "Blend"));
        Assert.NotEqual(Shader.PropertyToID("_tintBlend"), Shader.PropertyToID("_tintColor"));
        // The id is the FNV-1a hash of the name, so it does not depend on the order in which names
        // are first asked for.
        Assert.Equal(StableHash.Fnv1a("_Color"), Shader.PropertyToID("_Color"));
    }

    [Fact]
    public void Properties_read_back_by_name_and_id()
    {
        var m = new Material();
        int tint = Shader.PropertyToID("_tintColor");
        m.SetFloat("_tintBlend", 0.25f);
        m.SetColor(tint, Color.red);
        m.SetVector("_Offset", new Vector4(1, 2, 3, 4));
        m.SetColor("_Color", Color.green);
        Assert.Equal(0.25f, m.GetFloat(Shader.PropertyToID("_tintBlend")));
        Assert.Equal(Color.red, m.GetColor("_tintColor"));
        Assert.Equal(new Vector4(1, 2, 3, 4), m.GetVector("_Offset"));
        // The color property reads the value stored under "_Color".
        Assert.Equal(Color.green, m.color);
        Assert.True(m.HasProperty("_tintBlend"));
        Assert.True(m.HasProperty("_Color"));
        Assert.False(m.HasProperty("_rushGlow"));
        // An unset float reads as 0 instead of throwing, so HasProperty is the way to tell a
        // missing value from a stored zero.
        Assert.Equal(0f, m.GetFloat("_rushGlow"));
    }

    [Fact]
    public void Copies_are_independent_and_keep_everything()
    {
        var src = new Material(Shader.Find("Unlit")) { color = Color.blue, renderQueue = 2450 };
        src.SetFloat("_k", 1f);
        src.EnableKeyword("HI_DETAIL_ON");
        var copy = new Material(src);
        // Each change to the copy is checked against the source below. A copy that shared the
        // property table or the keyword set would alter both.
        copy.SetFloat("_k", 2f);
        copy.color = Color.red;
        copy.DisableKeyword("HI_DETAIL_ON");
        Assert.Equal(1f, src.GetFloat("_k"));
        Assert.Equal(Color.blue, src.color);
        Assert.True(src.IsKeywordEnabled("HI_DETAIL_ON"));
        Assert.Equal("Unlit", copy.shader.name);
        Assert.Equal(2450, copy.renderQueue);
        Assert.True(copy.shader.isUnlit);
    }

    [Fact]
    public void Render_queue_comes_from_the_shader_unless_set()
    {
        // With no queue assigned the number comes from the shader: 2000 for the default one, 3000
        // for the transparent one. An assigned queue, such as 2450 in the copy test, takes
        // precedence.
        Assert.Equal(2000, new Material().renderQueue);
        Assert.Equal(3000, new Material(Shader.Find("Unlit/Transparent")).renderQueue);
        Assert.True(new Material(Shader.Find("Unlit/Transparent")).isTransparent);
    }

    [Fact]
    public void Renderer_material_is_a_private_copy_made_once()
    {
        using var h = new RenderTestHost();
        var shared = new Material { color = Color.white, name = "Sand" };
        var a = h.AddBox(Vector3.Zero, "A");
        var b = h.AddBox(Vector3.Zero, "B");
        a.sharedMaterial = shared;
        b.sharedMaterial = shared;
        // The first read clones the shared material and installs the clone on this renderer, which
        // is why sharedMaterial returns the clone afterwards and later reads make no new one.
        var own = a.material;
        own.color = Color.red;
        Assert.Same(own, a.material);
        Assert.Same(own, a.sharedMaterial);
        Assert.Equal("Sand (Instance)", own.name);
        Assert.Equal(Color.white, shared.color);
        Assert.Same(shared, b.sharedMaterial);
        Assert.Equal(Color.red, a.EffectiveColor);
        Assert.Equal(Color.white, b.EffectiveColor);
        // Assigning a new shared material drops the copy; the next access copies the new one.
        a.sharedMaterial = shared;
        Assert.NotSame(own, a.material);
    }
}
