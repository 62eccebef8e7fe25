/*
 * Couples the rate limits to the issuing of a code: either Refusal is set and the other two are
 * empty, or it is null and both are filled.
 */
using Service.Data;

namespace Service.Endpoints;

/// <summary>A one-time password issued inside a write, or why none was.</summary>
internal sealed record IssuedCode(string? Refusal, string Handle, string Code)
{
    public static IssuedCode Issue(DbSession db, ServiceContext context, string mobile, string address,
        Func<(string Handle, string Code)> issue)
    {
        // The issue callback runs only after the limits have accepted the request.
        if (OtpGuard.TakeCode(db, context, mobile, address) is { } refusal)
        {
            return new IssuedCode(refusal, "", "");
        }
        var (handle, code) = issue();
        return new IssuedCode(null, handle, code);
    }
}
