namespace Service.Domain;

/// <summary>One market's results for one day; a panna is null until it is declared.</summary>
internal sealed record DrawResult(int? OpenPanna, int? ClosePanna)
{
    public static readonly DrawResult None = new(null, null);

    public int? OpenAnk => OpenPanna is { } p ? PannaTables.Ank(p) : null;

    public int? CloseAnk => ClosePanna is { } p ? PannaTables.Ank(p) : null;

    public int? Jodi => OpenAnk is { } o && CloseAnk is { } c ? o * 10 + c : null;

    /// <summary>"123-45-678" when complete, "123-4*-***" after the open draw, "***-**-***" before it.</summary>
    public string Text =>
        $"{OpenPanna?.ToString("000") ?? "***"}-{OpenAnk?.ToString() ?? "*"}{CloseAnk?.ToString() ?? "*"}-{ClosePanna?.ToString("000") ?? "***"}";

    /// <summary>The eight-character chart text: open panna, jodi, close panna; '*' where not declared.</summary>
    public string ChartText =>
        $"{OpenPanna?.ToString("000") ?? "***"}{OpenAnk?.ToString() ?? "*"}{CloseAnk?.ToString() ?? "*"}{ClosePanna?.ToString("000") ?? "***"}";
}
