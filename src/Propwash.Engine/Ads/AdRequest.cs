namespace Propwash.Engine.Ads;

/// <summary>What a primary-network load asks for: targeting keywords. Built with <see cref="Builder"/>.</summary>
public sealed class AdRequest
{
    private AdRequest(string[] keywords) { Keywords = keywords; }

    public IReadOnlyList<string> Keywords { get; }

    public sealed class Builder
    {
        private readonly List<string> keywords = new();

        public Builder AddKeyword(string keyword)
        {
            keywords.Add(keyword);
            return this;
        }

        public AdRequest Build() => new(keywords.ToArray());
    }
}
