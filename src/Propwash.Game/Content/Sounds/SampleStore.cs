namespace Propwash.Game.Content.Sounds;

/// <summary>
/// One array of samples lent to buffers made one after another on one thread (the music's tracks: megabytes each,
/// garbage once their clip is made), grown when a buffer needs more. A buffer's samples are valid until the next
/// buffer is lent the array.
/// </summary>
internal sealed class SampleStore
{
    private float[] array = [];

    /// <summary>The array, its first <paramref name="frames"/> samples cleared.</summary>
    public float[] Lend(int frames)
    {
        if (array.Length < frames) array = new float[frames];
        else Array.Clear(array, 0, frames);
        return array;
    }
}
