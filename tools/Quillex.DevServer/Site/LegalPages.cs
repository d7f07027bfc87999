using Quillex.DevServer.Web;

namespace Quillex.DevServer.Site;

/// <summary>Stand-ins for the privacy policy and the terms on the maker's web site, which the account screen links to.</summary>
internal static class LegalPages
{
    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.Get("/privacy-policy-en", _ => Page.Message("Privacy policy", "This page stands in for the privacy policy on the maker's web site."));
        routes.Get("/terms-and-conditions-en", _ => Page.Message("Terms of service", "This page stands in for the terms on the maker's web site."));
    }
}
