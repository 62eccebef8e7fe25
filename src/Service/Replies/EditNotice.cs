namespace Service.Replies;

/// <summary>One UPI id to pay to, with its QR picture's path under the site root.</summary>
internal sealed record EditNotice(string name, string image);
