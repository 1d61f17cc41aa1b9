using System.Reflection;
using Propwash.Engine.Core;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Architecture;

/// <summary>
/// The layers: the game sees neither the physics library nor the window library, and the engine sees no game,
/// desktop or window code. Checked by the assemblies each one references and by every type its code names.
/// </summary>
public class BoundaryTests
{
    private static readonly Assembly Engine = typeof(Runtime).Assembly;
    private static readonly Assembly Game = typeof(GameManager).Assembly;

    public static TheoryData<string, string> Forbidden => new()
    {
        { "Propwash.Game", "Jitter2" },
        { "Propwash.Game", "Raylib-cs" },
        { "Propwash.Game", "Propwash.Desktop" },
        { "Propwash.Engine", "Propwash.Game" },
        { "Propwash.Engine", "Propwash.Desktop" },
        { "Propwash.Engine", "Raylib-cs" },
    };

    [Theory]
    [MemberData(nameof(Forbidden))]
    public void An_assembly_neither_references_nor_names_a_type_of_one_above_or_beside_it(string user, string forbidden)
    {
        var assembly = user == Game.GetName().Name ? Game : Engine;

        Assert.DoesNotContain(forbidden, assembly.GetReferencedAssemblies().Select(a => a.Name));
        var named = TypeReferences.Of(assembly)
            .Where(r => r.To.Assembly.GetName().Name == forbidden)
            .Select(r => $"{r.From.FullName} -> {r.To.FullName}");
        Assert.Empty(named);
    }

    [Fact]
    public void Physics_library_types_stay_in_the_engines_physics_folder()
    {
        var outside = TypeReferences.Of(Engine)
            .Where(r => r.To.Assembly.GetName().Name == "Jitter2" && r.From.Namespace != "Propwash.Engine.Physics")
            .Select(r => $"{r.From.FullName} -> {r.To.FullName}");
        Assert.Empty(outside);
    }

    [Fact]
    public void The_reading_sees_references_made_only_inside_method_bodies()
    {
        // The engine's physics world names the library's world only inside its code, not only in signatures:
        // if the reading missed bodies, the checks above would pass on code that breaks them.
        var fromPhysics = TypeReferences.Of(Engine)
            .Where(r => r.From.Namespace == "Propwash.Engine.Physics")
            .Select(r => r.To.Assembly.GetName().Name);
        Assert.Contains("Jitter2", fromPhysics);
    }
}
