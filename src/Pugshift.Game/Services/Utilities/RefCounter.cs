namespace Pugshift.Game.Services.Utilities;

/// <summary>
/// Keeps something "on" while any holder needs it: each holder takes a handle and disposes it
/// when done; the owner reacts to <see cref="CountChanged"/> (on above 0, off at 0).
/// Main thread only.
/// </summary>
public sealed class RefCounter
{
    private uint _refCount;

    /// <summary>Raised with the counter and its new count after every change.</summary>
    public event Action<RefCounter, uint>? CountChanged;

    public uint RefCount => _refCount;

    public Handle GetHandle()
    {
        _refCount++;
        CountChanged?.Invoke(this, _refCount);
        return new Handle(this);
    }

    private void Release()
    {
        _refCount--;
        CountChanged?.Invoke(this, _refCount);
    }

    /// <summary>One holder's claim on the counter; only its first dispose counts.</summary>
    public sealed class Handle : IDisposable
    {
        private RefCounter? _machine;

        internal Handle(RefCounter machine)
        {
            _machine = machine;
        }

        public void Dispose()
        {
            RefCounter? machine = _machine;
            if (machine is null)
            {
                return;
            }

            _machine = null;
            machine.Release();
        }
    }
}
