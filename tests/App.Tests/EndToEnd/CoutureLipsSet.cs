using System.Text.Json.Nodes;

namespace App.Tests.EndToEnd;

/// <summary>The couture lips set as a maintainer overrides it on the server's configuration: the shipped name, ids and card
/// pictures around the given item entries.</summary>
public static class CoutureLipsSet
{
    public const string Key = "Collection_Couture_Lips";

    public static JsonNode Config(string items) => JsonNode.Parse($$"""
        { "Type": "SingleCollectionConfig", "Object": { "DisplayName": "Lips", "CollectionID": "couture_lips", "AnalyticsID": "couture_lips",
          "AnalyticsCompleteSubsource": "couture", "ExpandInPlace": false,
          "Images": { "Icon": "art/icons/star", "Hero": "Fashion/Items/Lips_NudeBalm_M" }, "Items": [ {{items}} ] } }
        """)!;
}
