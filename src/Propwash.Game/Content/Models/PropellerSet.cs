using System.Collections;
using Propwash.Engine.Core;

namespace Propwash.Game.Content.Models;

/// <summary>
/// The propeller objects of a model just attached: the <see cref="Count"/> children of its root from
/// <c>first</c> on. A view, not a copy, so attaching a model allocates nothing; read it while the builder runs,
/// before the root's children change.
/// </summary>
public readonly struct PropellerSet(SceneObject root, int first, int count) : IReadOnlyList<SceneObject>
{
    public int Count => count;

    public SceneObject this[int index] =>
        (uint)index < (uint)count ? root.Children[first + index] : throw new ArgumentOutOfRangeException(nameof(index));

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<SceneObject> IEnumerable<SceneObject>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator(PropellerSet set) : IEnumerator<SceneObject>
    {
        private int at = -1;

        public readonly SceneObject Current => set[at];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => ++at < set.Count;

        public void Reset() => at = -1;

        public readonly void Dispose() { }
    }
}
