namespace Platform.Storage;

/// <summary>One stored value with its kind; only the member of that kind is meaningful.</summary>
public readonly record struct SettingValue(SettingKind Kind, string Text, int Int, float Float)
{
    public static SettingValue OfText(string text) => new(SettingKind.Text, text, 0, 0f);

    public static SettingValue OfInt(int value) => new(SettingKind.Int, "", value, 0f);

    public static SettingValue OfFloat(float value) => new(SettingKind.Float, "", 0, value);
}
