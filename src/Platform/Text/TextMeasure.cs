namespace Platform.Text;

/// <summary>Width in canvas units of <paramref name="text"/> drawn at <paramref name="size"/>, bold or regular.</summary>
public delegate float TextMeasure(string text, float size, bool bold);
