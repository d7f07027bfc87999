/*
 * Drives the account endpoints through the request helpers of ServerTest and judges them by the
 * status and the JSON fields of the replies. One session holds an account at a time: a later login
 * replaces it, and the replaced key is answered with 409 where an unknown one gets 401. Much
 * depends on the order of calls, since a replaced device must first be told of its loss before a
 * load takes the session back.
 */
namespace Quillex.DevServer.Tests;

/// <summary>Accounts, their progress, and which device holds the session.</summary>
public class AccountTests : ServerTest
{
    /// <summary>
    /// Compared character for character with what a load returns, so the server has to give a save
    /// back as it came, as JSON and not as a quoted text.
    /// </summary>
    private const string Stars = """{"name":"Mia","worlds":[{"packages":[{"levels":[3,2,0]}]}]}""";

    [Fact]
    public async Task Progress_follows_the_account_to_another_device_and_to_no_other_account()
    {
        var signUp = await SignUp(type: "1");
        var first = await Load(signUp["sessionKey"]);
        Assert.Equal(
            [signUp["userId"], "device-1", "1", Email, null, "password", "false"],
            new[] { "id", "uuid", "type", "email", "userSave", "loginType", "isVerified" }.Select(key => first[key]));

        Assert.Equal(200, (await Save(signUp["sessionKey"], Stars)).Status);
        // The first two are valid JSON but no objects, the last is broken. The load below still
        // finds the stars, so a refused save overwrites nothing.
        foreach (var unusable in new[] { "null", "[]", "{" })
            Assert.Equal(400, (await Save(signUp["sessionKey"], unusable)).Status);

        // The address in capitals reaches the same account, and the account keeps the uuid of its
        // first device although device-2 loads it.
        var second = await Load((await Login(email: Email.ToUpperInvariant()))["sessionKey"], "device-2");
        Assert.Contains($"\"userSave\":{Stars}", second.Body);
        Assert.Equal("device-1", second["uuid"]);
        Assert.Null((await Load((await SignUp("other@example.com"))["sessionKey"]))["userSave"]);
    }

    /// <summary>
    /// The first case clashes with the account opened at the start although its address is in
    /// capitals. The line break in the third would add a header to a mail if it were let through.
    /// </summary>
    [Theory]
    [InlineData("PARENT@example.com", "abc123", "0", "already exists")]
    [InlineData("nobody", "abc123", "0", "valid email")]
    [InlineData("a@example.com\nBcc: b@example.com", "abc123", "0", "valid email")]
    [InlineData("a@example.com", "", "0", "password")]
    [InlineData("a@example.com", "abc123 ", "0", "password")]
    [InlineData("a@example.com", "abc123", "7", "type")]
    public async Task A_refused_sign_up_says_why_and_opens_no_account(string email, string password, string type, string reason)
    {
        await SignUp();
        var reply = await SignUp(email, password, type);
        Assert.Equal(400, reply.Status);
        Assert.Contains(reason, reply.Body);
        // In the first case the address does have an account, so the 400 there shows that the
        // refused sign-up did not change its password.
        Assert.Equal(400, (await Login(password, email)).Status);
    }

    [Theory]
    [InlineData("POST", "api/v1/accounts/loadV2")]
    [InlineData("POST", "api/v1/accounts/save")]
    [InlineData("GET", "api/v1/accounts/checkSession")]
    [InlineData("POST", "api/v1/accounts/password")]
    [InlineData("DELETE", "api/v1/accounts/")]
    [InlineData("GET", "api/v1/admin/verificationEmail")]
    [InlineData("POST", "api/v1/admin/verificationEmail/resend")]
    public async Task An_unknown_session_gets_401_and_a_replaced_one_409(string method, string path)
    {
        // The login replaces this session without ending it, which is why it is answered
        // differently from a made-up one.
        var replaced = await NewSession();
        await Login();
        // The body is an empty object throughout, so the session has to be judged before the
        // content of the request.
        foreach (var (session, status) in new[] { (null, 401), ("made-up", 401), (replaced, 409) })
            Assert.Equal(status, (await Send(new HttpMethod(method), path, session, new StringContent("{}"))).Status);
    }

    [Fact]
    public async Task A_load_takes_the_session_back_once_the_device_has_been_told_it_lost_it()
    {
        var tablet = await NewSession();
        var laptop = (await Login())["sessionKey"];
        // This answer tells the tablet of its loss; without it the load below would get 409
        // itself.
        Assert.Equal(409, await Check(tablet));
        Assert.Equal(409, (await Save(tablet, Stars)).Status);

        // Takes the session back, and the missing progress shows that the save refused with 409
        // was not stored.
        Assert.Null((await Load(tablet))["userSave"]);
        Assert.Equal(200, await Check(tablet));

        // The laptop's first load only tells it of the loss and leaves the tablet in place; its
        // second load takes over.
        Assert.Equal(409, (await Load(laptop)).Status);
        Assert.Equal(200, await Check(tablet));
        Assert.Equal(200, (await Load(laptop)).Status);
        Assert.Equal(409, await Check(tablet));
    }

    [Fact]
    public async Task A_new_password_shuts_out_the_old_one_and_its_sessions()
    {
        var old = await NewSession();
        var current = (await Login())["sessionKey"];
        Assert.Equal(200, (await Post("api/v1/accounts/password", current, ("newPassword", "knight7"))).Status);

        Assert.Equal(400, (await Login()).Status);
        // The replaced session now gets 401 and no longer 409, so it is gone for good, while the
        // one that changed the password goes on.
        Assert.Equal((401, 200), (await Check(old), await Check(current)));
        Assert.Equal(200, (await Login("knight7")).Status);
    }

    [Fact]
    public async Task Deleting_an_account_ends_its_login_and_frees_its_address()
    {
        var account = await SignUp();
        await Save(account["sessionKey"], Stars);
        Assert.Equal("true", await StillLoggedIn(account["userId"]!));

        await Send(HttpMethod.Delete, "api/v1/accounts/", account["sessionKey"]);

        Assert.Equal(401, await Check(account["sessionKey"]));
        Assert.Equal("false", await StillLoggedIn(account["userId"]!));
        // Signs up again with the same address; the new account must not inherit the old progress.
        Assert.Null((await Load(await NewSession()))["userSave"]);
    }

    /// <summary>
    /// No account is opened here, so the guest's id alone is enough, unlike the id of a deleted
    /// account.
    /// </summary>
    [Fact]
    public async Task The_watchdog_leaves_a_guest_playing() => Assert.Equal("true", await StillLoggedIn("demo"));

    [Fact]
    public async Task Accounts_outlive_a_restart_and_no_secret_reaches_the_database_or_the_log()
    {
        var folder = Directory.CreateTempSubdirectory();
        var log = new StringWriter();
        var options = DevBackendOptions.Throwaway with { DataFolder = folder.FullName, Log = log };
        Restart(options);
        var session = await NewSession();
        await Save(session, Stars);
        await ForgotPassword();
        var link = Server.LinksMailedTo(Email).Single();
        // Opens the link so that a request with the secret in its query passes through the log.
        await Get(link);

        // Sets another iteration count for the second run. The old password must still log in, so
        // a stored password has to be checked with the count it was stored under.
        Restart(options with { PasswordIterations = 2 });
        Assert.Contains(Stars, (await Load(session)).Body);
        Assert.Equal(200, (await Login()).Status);

        // The server has to let go of the database before the file is read and the folder deleted.
        Server.Dispose();
        var kept = log + File.ReadAllText(Path.Combine(folder.FullName, "accounts.db"));
        folder.Delete(recursive: true);
        // Proves that the log was captured at all; without it the search for secrets could pass on
        // an empty text.
        Assert.Contains("GET /resetPassword 200", kept);
        Assert.All([Password, session, link.Split('=')[1]], secret => Assert.DoesNotContain(secret, kept));
    }

    /// <summary>
    /// Asks without a session key, by user id alone, and gives the answer as the text "true" or
    /// "false".
    /// </summary>
    private async Task<string?> StillLoggedIn(string userId) =>
        (await Post("student/api/v3/checkLoggedIn", null, ("userId", userId), ("isUserActive", "True")))["stillLoggedIn"];
}
