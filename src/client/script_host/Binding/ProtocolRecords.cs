// Scripts hold most messages as plain tables; these three are also classes.

[assembly: ScriptType("pb", For = typeof(pb.CommodityInfo), Members =
[
    "New", "Name", "ID", "TypeID", "Description", "Price", "CurrencyType", "IconID", "Created", "Updated", "CreatorId",
    "CreatorName", "AssetTypeId", "IsForSale", "SubscriptionTime",
])]
[assembly: ScriptType("pb", For = typeof(pb.ReceiptInfo), Members =
    ["New", "PurchaseId", "account", "ProductId", "CurrencySpent", "CurrencyType", "PlaceIdWherePurchased", "Status"])]
[assembly: ScriptType("pb.D2C_Resp_GetDataRank", For = typeof(pb.D2C_Resp_GetDataRank.RankData), Members =
    ["New", "RankIndex", "IntValue", "Key3"])]
