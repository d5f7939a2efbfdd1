using System.Diagnostics;
using Microsoft.Win32.SafeHandles;

namespace Lumora.Desktop.Benchmarks;

/// <summary>
/// The memory that this process holds now, read without allocating. A reading after every frame through
/// <see cref="Process"/> lists every thread and reads its files, and the garbage that leaves, tens of kilobytes a
/// frame, would itself be counted in the readings that follow.
/// </summary>
sealed class Resident : IDisposable
{
    const string Statm = "/proc/self/statm";

    readonly SafeFileHandle? _statm = File.Exists(Statm) ? File.OpenHandle(Statm) : null;
    readonly byte[] _text = new byte[128];
    readonly Process? _self;

    public Resident() => _self = _statm == null ? Process.GetCurrentProcess() : null;

    /// <summary>In bytes: the pages in memory, from files and not, as the system counts them.</summary>
    public long Bytes
    {
        get
        {
            if (_statm == null)
            {
                _self!.Refresh();
                return _self.WorkingSet64;
            }

            // The second of its numbers, in pages.
            var length = RandomAccess.Read(_statm, _text, 0);
            var at = Array.IndexOf(_text, (byte)' ', 0, length) + 1;
            long pages = 0;
            for (; at < length && _text[at] is >= (byte)'0' and <= (byte)'9'; at++)
                pages = pages * 10 + _text[at] - '0';
            return pages * Environment.SystemPageSize;
        }
    }

    public void Dispose()
    {
        _statm?.Dispose();
        _self?.Dispose();
    }
}
