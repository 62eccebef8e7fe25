namespace Client;

/// <summary>Balances and verification flag of "livewalletdata.php"; also the reply of "betplace.php".</summary>
public sealed class walletdataApi
{
    public int status;
    public int verfiy;
    public float wallet;
    public float WinAmount;
    public float UnclearWallet;
    public string message = "";
}
