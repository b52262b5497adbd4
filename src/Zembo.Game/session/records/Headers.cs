namespace Zembo.Game;

/// <summary>The category catalogue.</summary>
public sealed class Headers
{
    public Header[] headers = [];

    /// <summary>Set by the client once the catalogue has arrived.</summary>
    public bool is_request_ok;

    public bool is_ok() => headers.Length > 0;
}

/// <summary>A titled group of categories.</summary>
public sealed class Header()
{
    public int id;
    public string name = "";

    /// <summary>How firmly the group's categories ask for an account, from 0 to 3.</summary>
    public int sso_lock;

    public int order;
    public CategoryData[] categories = [];

    public Header(string name, int order, int sso_lock) : this() => (this.name, this.order, this.sso_lock) = (name, order, sso_lock);
}
