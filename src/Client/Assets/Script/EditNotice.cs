namespace Client;

/// <summary>One of the service's UPI ids to pay to, with the path of its QR image under the site root.</summary>
public sealed class EditNotice
{
    public string name = "";
    public string image = "";
}
