using Platform.Text;

namespace Platform.Net;

/// <summary>An ordered list of form fields; numbers are written in invariant culture, floats in their shortest form.</summary>
public sealed class WebForm
{
    private readonly List<KeyValuePair<string, string>> fields = [];

    public IReadOnlyList<KeyValuePair<string, string>> Fields => fields;

    public WebForm AddField(string name, string value)
    {
        fields.Add(new(name, value));
        return this;
    }

    public WebForm AddField(string name, int value) => AddField(name, Numbers.Format(value));

    public WebForm AddField(string name, float value) => AddField(name, Numbers.Format(value));
}
