using Newtonsoft.Json;

namespace Fashion;

/// <summary>An avatar body and the set of pieces it wears; written as the outfit JSON that contests, leaderboards and the profile carry.</summary>
public sealed class FashionOutfitData
{
    public FashionOutfitData() { }

    private FashionOutfitData(FashionAvatarData avatar, FashionPieceSetData pieceSet)
    {
        Avatar = avatar;
        PieceSet = pieceSet;
    }

    [JsonProperty("avatar")]
    public FashionAvatarData Avatar { get; set; }

    [JsonProperty("pieceSet")]
    public FashionPieceSetData PieceSet { get; set; } = new();

    public static FashionOutfitData TryCreate(FashionAvatarData avatar, FashionPieceSetData? pieceSet) =>
        new(new FashionAvatarData(avatar), FashionPieceSetData.TryCreate(pieceSet));

    public static FashionOutfitData TryCreate(FashionOutfitData other) => TryCreate(other.Avatar, other.PieceSet);

    /// <summary>Reads outfit JSON; empty or unreadable text gives a random outfit. The status follows the pieces:
    /// InZazo with any piece but a lone background, else OutOfZazo.</summary>
    public static FashionOutfitData TryCreate(string? rawData, bool useOwnAvatarData)
    {
        if (string.IsNullOrEmpty(rawData))
            return TryCreateRandom();
        var read = ProgressionHandler.FromJson<FashionOutfitData>(rawData);
        if (read is null)
            return TryCreateRandom();
        var avatar = useOwnAvatarData && FashionSaveData.Instance is { } save ? save.GetAvatarData() : read.Avatar;
        var pieceSet = FashionPieceSetData.TryCreate(read.PieceSet);
        avatar.Status = pieceSet.HasPieces(includeBackground: false) ? FashionAvatarStatus.InZazo : FashionAvatarStatus.OutOfZazo;
        return new FashionOutfitData(avatar, pieceSet);
    }

    public static FashionOutfitData TryCreateRandom()
    {
        var outfit = new FashionOutfitData();
        outfit.Randomize();
        return outfit;
    }

    /// <summary>A zero avatar with random body and head (status stays InZazo) and a random look.</summary>
    public void Randomize()
    {
        var avatar = default(FashionAvatarData);
        avatar.Randomize(AvatarEditType.NONE);
        Avatar = avatar;
        PieceSet.Randomize();
    }

    public string ExportToJson() => ProgressionHandler.ToJson(this);

    public void ApplyAvatarChange(AvatarChange update)
    {
        var avatar = Avatar;
        avatar.ApplyChange(update);
        Avatar = avatar;
    }

    [System.Runtime.Serialization.OnDeserialized]
    private void AfterRead(System.Runtime.Serialization.StreamingContext context) => PieceSet ??= new FashionPieceSetData();
}
