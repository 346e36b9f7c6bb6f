/*
 * Holds the game's registries (prefabs, materials, layer constants) against the content that the
 * current runtime has loaded. Materials and layer numbers are gathered by reflection, so a field
 * added later is checked too. The template test goes furthest: it builds every template path
 * inside one scene and then expects no warnings.
 */
using System.Reflection;
using Kelvador.Game.Core;
using Kelvador.Tests.Core;

namespace Kelvador.Tests.Content;

public sealed class RegistryTests : HubRun
{
    [Fact]
    public void Every_template_resolves_at_a_path_of_its_own()
    {
        // The count is exact, so adding or removing a prefab means changing this number as well.
        Assert.Equal(187, Prefabs.All.Count);
        Assert.Distinct(Prefabs.All);
        Assert.DoesNotContain(Prefabs.All, template => !template.Resolves);
    }

    [Fact]
    public void Every_template_can_be_built_from_sprites_that_exist()
    {
        // Built as part of a scene and destroyed before they attach: many components can only live inside their own scene.
        var paths = Runtime.Current.Content.TemplatePaths.ToList();
        // A path enters only after its template was built and destroyed, so the comparison below
        // fails if the builder never ran or stopped early.
        List<string> built = [];
        Runtime.Current.Content.AddScene("Everything", () =>
        {
            new SceneObject("Camera").Add<Camera>();
            foreach (var path in paths)
            {
                new Template(path).Instantiate().Destroy();
                built.Add(path);
            }
        });

        Scene.Load("Everything");
        Step();

        // Two empty lists would be equal too.
        Assert.NotEmpty(built);
        Assert.Equal(paths, built);
        Assert.Empty(Warnings);
    }

    [Fact]
    public void Every_material_has_sprites()
    {
        var materials = typeof(Materials).GetFields().Select(field => (Material)field.GetValue(null)!).ToList();

        Assert.Equal(9, materials.Count);
        Assert.All(materials, material => Assert.Contains(Atlas.Names, name =>
            name.StartsWith(material.SpritePrefix, StringComparison.Ordinal)
            && name.EndsWith(material.SpriteSuffix, StringComparison.Ordinal)));
    }

    [Fact]
    public void The_layer_numbers_are_those_of_the_layer_matrix() =>
        Assert.All(
            typeof(PhysicsLayers).GetFields(BindingFlags.Public | BindingFlags.Static).Where(field => field.IsLiteral),
            layer => Assert.Equal(Runtime.Current.Content.Layers.NumberOf(layer.Name), layer.GetValue(null)));
}
