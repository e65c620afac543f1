/*
 * Keeps the parts of the app catalogue query: a frame with the placeholders %filter% and %apps%,
 * the variable declaration and the selection of fields. AppInfo, AppIcon and AppPurchases read
 * these fields by the same names, so a field renamed here must be renamed there.
 */
namespace Tamu.Service.Apps;

/// <summary>The server knows queries by the hash of their text, so the white space here is part of the protocol.</summary>
public static class QueryDetails
{
    /// <summary>
    /// Declares the variable that AppsConfigDetail passes on, so the name $filter must agree in
    /// both.
    /// </summary>
    public const string Filter = "($filter: AppFilterInput!)";
    public const string AppsQueryDetail = "query apps %filter% { %apps% }";

    public const string AppsConfigDetail =
        "\n\t\t\tapps(filter: $filter) {" +
        "\n\t\t\t\tid" +
        "\n\t\t\t\ttitle" +
        "\n\t\t\t\tname" +
        "\n\t\t\t\tfeatureRate" +
        "\n\t\t\t\tadcoreId" +
        "\n\t\t\t\tbundleId" +
        "\n\t\t\t\ticon {" +
        "\n\t\t\t\t\tid" +
        "\n\t\t\t\t\tname" +
        "\n\t\t\t\t\tcontentType" +
        "\n\t\t\t\t\tsourceUrl" +
        "\n\t\t\t\t\tsizes" +
        "\n\t\t\t\t}" +
        "\n\t\t\t\tinApps {" +
        "\n\t\t\t\t\tid" +
        "\n\t\t\t\t\ttitle" +
        "\n\t\t\t\t\tadcoreId" +
        "\n\t\t\t\t}" +
        "\n\t\t\t\tmarketId" +
        "\n\t\t\t\tmarketUrl(schema: native)" +
        "\n\t\t\t\tplatform" +
        "\n\t\t\t\tscheme" +
        "\n\t\t\t\tbaseScheme" +
        "\n\t\t\t}";
}
