using Platform.Tasks;
using Platform.Views;

namespace Platform.Hosting;

/// <summary>The one owner of the keyboard focus: typed characters go only to <see cref="Owner"/>.</summary>
public sealed class FocusManager(IClock clock, ChangeTracker changes)
{
    public InputField? Owner { get; private set; }

    public event Action<InputField?>? Changed;

    public void Set(InputField? field)
    {
        if (field is { IsDestroyPending: true }) field = null;
        if (ReferenceEquals(Owner, field)) return;
        Owner = field;
        if (field is not null) field.CaretEpoch = clock.Seconds;
        changes.Touch();
        Changed?.Invoke(field);
    }

    public void Clear() => Set(null);
}
