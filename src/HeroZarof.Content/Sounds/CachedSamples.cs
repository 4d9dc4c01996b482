using System.Runtime.InteropServices;
using HeroZarof.Engine.Audio;
using Microsoft.Win32.SafeHandles;

namespace HeroZarof.Content.Sounds;

/// <summary>
/// A long clip played from its file in the sound cache, checked whole when it was opened. The handle
/// stays open for the clip's life (the bank's clips live as long as the game), so a file renamed over
/// this one by another copy of the game is never read in its place.
/// </summary>
internal sealed class CachedSamples(SafeFileHandle handle, int samplesAt, int count, short first) : SampleStream(count, first)
{
    /// <summary>
    /// Reads from the file (the page cache, after the check). A file cut short under the game (only an
    /// outside hand could) gives silence for what is missing rather than stopping the mix.
    /// </summary>
    public override void Read(int start, Span<short> into)
    {
        var bytes = MemoryMarshal.AsBytes(into);
        var filled = 0;
        try
        {
            while (filled < bytes.Length)
            {
                var read = RandomAccess.Read(handle, bytes[filled..], samplesAt + (long)start * sizeof(short) + filled);
                if (read <= 0)
                {
                    break;
                }
                filled += read;
            }
        }
        catch (IOException)
        {
        }
        bytes[filled..].Clear();
    }
}
