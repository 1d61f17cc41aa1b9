using System.Numerics;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Content.Models;

/// <summary>
/// The colour of a face, chosen from its centre and outward normal in the model's frame: a plain colour, or a rule
/// (undersides in one colour, a band in another). Used only while a mesh is built.
/// </summary>
public sealed class Paint
{
    private readonly Func<Vector3, Vector3, Color> rule;

    private Paint(Func<Vector3, Vector3, Color> rule) { this.rule = rule; }

    public static Paint ByFace(Func<Vector3, Vector3, Color> rule) => new(rule);

    public static implicit operator Paint(Color color) => new((_, _) => color);

    public Color For(Vector3 centre, Vector3 normal) => rule(centre, normal);
}
