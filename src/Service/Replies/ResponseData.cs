namespace Service.Replies;

/// <summary>Reply of the registration form and of both recovery steps.</summary>
internal sealed record ResponseData(int status, string TokenOpt, string message);
