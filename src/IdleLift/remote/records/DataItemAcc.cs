namespace IdleLift.Remote;

/// <summary>One accessory; <see cref="idAcc"/> is the id its equipped flag is saved under.</summary>
public sealed class DataItemAcc
{
    public int idAcc;
    public int idByType;
    public string nameAcc = "";
    /// <summary>The fight scene groups by "grp_Hair_Cap", "grp_Outfit", "grp_Sportshorts" and "grp_Kneecap".</summary>
    public string typeAccessories = "";
    public int price;
    public int levelSale;
}
