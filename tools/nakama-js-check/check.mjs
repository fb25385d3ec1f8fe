// Checks the game server with the platform's JavaScript client, a client this project did not write: health check, refusal of a
// call without credentials, device sign-in, a socket that stays connected on heartbeats, remote calls over HTTP and the socket,
// storage, users and account deletion. The client has no health-check method of its own, so its generated API client makes that call. Usage: node check.mjs [http://127.0.0.1:7350] (server key from GAMESERVER_SERVER_KEY).
import { Client } from "@heroiclabs/nakama-js";
import { WebSocket } from "ws";

// Both globals are set before the client is created, giving it the browser names WebSocket and
// window under Node.
globalThis.WebSocket = WebSocket;
globalThis.window = globalThis;

const address = new URL(process.argv[2] ?? "http://127.0.0.1:7350");
const serverKey = process.env.GAMESERVER_SERVER_KEY ?? "defaultkey";
const heartbeatMs = 1000;
const stayConnectedMs = 5000;

const client = new Client(serverKey, address.hostname, address.port, address.protocol === "https:");
/**
 * Ends the process at the first failure, so each later check can build on the earlier ones.
 */
const fail = (what) => {
  console.error("FAIL " + what);
  process.exit(1);
};
const ok = (what) => console.log("ok   " + what);
const expect = (condition, what) => (condition ? ok(what) : fail(what));

const health = await client.apiClient.healthcheck("");
expect(JSON.stringify(health) === "{}", "GET /healthcheck answers {} without a key");

/**
 * Uses plain fetch instead of the client so that no credentials are attached. The body is a JSON
 * string that itself contains JSON text.
 */
const bare = await fetch(new URL("/v2/rpc/server_time", address), { method: "POST", body: JSON.stringify("{}") });
const refusal = await bare.json();
expect(bare.status === 401 && refusal.code === 16, `a call without credentials answers 401 code 16 (${bare.status} ${JSON.stringify(refusal)})`);

/**
 * The timestamp gives each run a new device id, so the sign-in is expected to create an account.
 */
const deviceId = "nakama-js-check-" + Date.now();
const session = await client.authenticateDevice(deviceId, true);
expect(session.created && session.user_id, "a new device signs in");

const socket = client.createSocket(address.protocol === "https:", false);
socket.setHeartbeatTimeoutMs(heartbeatMs);
let pongs = 0;
let disconnected = false;
// The handlers and the send wrapper are in place before connect, so an early disconnect or ping is
// not missed.
socket.ondisconnect = () => (disconnected = true);
socket.onheartbeattimeout = () => fail("a heartbeat went unanswered");
/**
 * Bound to the socket because the original send is called below as a plain function and would
 * otherwise lose its this.
 */
const send = socket.send.bind(socket);
socket.send = async (message, timeout) => {
  // Waiting for the answer before counting means that a ping without a reply does not count.
  const answer = await send(message, timeout);
  if (message.ping)
    pongs++;
  return answer;
};
// The second argument asks for the user to appear online, which the getUsers check reads later.
await socket.connect(session, true);
await new Promise((resolve) => setTimeout(resolve, stayConnectedMs));
// Expects at least 5000 / 1000 - 1 = 4 answered pings, which leaves one interval of slack for
// timing.
expect(!disconnected && pongs >= stayConnectedMs / heartbeatMs - 1, `the socket stays connected for ${stayConnectedMs} ms, ${pongs} pings answered`);

const overSocket = await socket.rpc("server_time", "");
// Over the socket the payload arrives as text and needs parsing; the HTTP call below gives an
// object whose utc is read directly.
expect(overSocket.id === "server_time" && JSON.parse(overSocket.payload).utc, "a remote call over the socket answers: " + overSocket.payload);
const overHttp = await client.rpc(session, "server_time", {});
expect(overHttp.payload?.utc, "a remote call over HTTP answers: " + JSON.stringify(overHttp.payload));
await socket.updateStatus("checking");
ok("the socket takes a status");

// The value carries this run's device id, so reading back an object from another run would fail
// the check.
await client.writeStorageObjects(session, [{ collection: "checks", key: "nakama-js", value: { written: deviceId }, permission_read: 1, permission_write: 1 }]);
const read = await client.readStorageObjects(session, { object_ids: [{ collection: "checks", key: "nakama-js", user_id: session.user_id }] });
expect(read.objects.length === 1 && read.objects[0].value.written === deviceId, "a storage object written is read back");

const users = await client.getUsers(session, [session.user_id]);
// Depends on the socket still being open, so this check comes before the account is deleted.
expect(users.users?.length === 1 && users.users[0].id === session.user_id && users.users[0].online === true, "GET /v2/user finds the player online");

// Checked just before the deletion, so that a disconnect seen afterwards can be put down to it.
expect(!disconnected, "the socket is still connected after the calls");
await client.deleteAccount(session);
// The socket's close event arrives separately from the HTTP reply, so it gets half a second.
await new Promise((resolve) => setTimeout(resolve, 500));
expect(disconnected, "DELETE /v2/account removes the account and closes its socket");
const again = await client.authenticateDevice(deviceId, true);
// The same device id must now lead to a different user id, which shows that its link to the
// deleted account is gone.
expect(again.created && again.user_id !== session.user_id, "the device signs in to a new account afterwards");
console.log("nakama-js: all checks passed");
// Exits explicitly, so that open sockets or timers cannot keep the process alive.
process.exit(0);
