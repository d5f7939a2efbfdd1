/*
 * Finds the models by reflection, so a new public static property in the namespace of Palms is
 * checked without being listed here. Models give their mesh directly, templates give those of
 * their prototype's renderers, and other values are passed over.
 */
using System.Reflection;
using Lumora.Content.Modelling;
using Lumora.Content.Models;

namespace Lumora.Content.Tests.Models;

public class ModelTests
{
    /// <summary>
    /// Triangle limits by mesh name; a mesh not named here gets 850.
    /// </summary>
    static readonly Dictionary<string, int> Budgets = new()
    {
        ["Hut"] = 4500,
        ["Jetty"] = 1500,
        ["Broadleaf Tree"] = 1100,
        ["Blossom Tree"] = 1100,
    };

    [Fact]
    public void Every_model_builds_with_sound_corners_within_its_budget()
    {
        var meshes = typeof(Palms).Assembly.GetExportedTypes()
            .Where(type => type.Namespace == typeof(Palms).Namespace)
            .SelectMany(type => type.GetProperties(BindingFlags.Public | BindingFlags.Static))
            .Select(property => property.GetValue(null))
            .SelectMany(made => made switch
            {
                Model model => [model.Mesh],
                Template template => template.Prototype.GetAllInChildren<MeshRenderer>().Select(part => part.Mesh!),
                _ => [],
            })
            .ToList();

        Assert.Contains(meshes, mesh => mesh.Name == "Hut");
        Assert.All(meshes, mesh =>
        {
            // An islet is only ever seen from afar.
            var drawn = mesh.Bounds.Size.X > 15 ? mesh.Far! : mesh;
            Assert.InRange(drawn.TriangleCount, 1, Budgets.GetValueOrDefault(mesh.Name, 850));
            // From 200 triangles up, a mesh needs a simpler version with under 70% of them; a
            // missing Far compares as false and fails.
            Assert.True(mesh.TriangleCount < 200 || mesh.Far?.TriangleCount < mesh.TriangleCount * 0.7f);
            // The condition is negated as a whole so that a NaN normal, which fails every
            // comparison, counts as unsound.
            Assert.DoesNotContain(mesh.Vertices.ToArray(), corner => !(
                MathF.Abs(corner.Normal.Length() - 1) < 0.01f && float.IsFinite(corner.Position.Length() + corner.Sway)));
        });
    }
}
