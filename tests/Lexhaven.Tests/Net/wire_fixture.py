#!/usr/bin/env python3
"""Makes the wire fixtures of ServerClientTests without any of the game's code.

The messages are encoded by hand, the cipher is written out below and checked against a published test vector,
and gzip is Python's own. Run it and compare its output with the constants of the test.
"""

import gzip

SECRET = b"test-secret"


def rc4(key: bytes, data: bytes) -> bytes:
    state = list(range(256))
    j = 0
    for i in range(256):
        j = (j + state[i] + key[i % len(key)]) % 256
        state[i], state[j] = state[j], state[i]
    i = j = 0
    out = bytearray()
    for byte in data:
        i = (i + 1) % 256
        j = (j + state[i]) % 256
        state[i], state[j] = state[j], state[i]
        out.append(byte ^ state[(state[i] + state[j]) % 256])
    return bytes(out)


def field(number: int, wire_type: int, payload: bytes) -> bytes:
    return bytes([number << 3 | wire_type]) + payload


def text(number: int, value: bytes) -> bytes:
    return field(number, 2, bytes([len(value)]) + value)


def small_number(number: int, value: int) -> bytes:
    return field(number, 0, bytes([value]))


def profile(json: bytes, version: int) -> bytes:
    return text(1, json) + small_number(2, version)


assert rc4(b"Key", b"Plaintext").hex() == "bbf316e8d940af0ad3"

# CUpdateProfile { profile = 1: { json = 1, version = 2 }, old_version = 2 }
upload = text(1, profile(b'{"a":1}', 14)) + small_number(2, 10)
# SUpdateProfile { profile = 2 }, gzipped as a server may do with any reply
reply = gzip.compress(text(2, profile(b'{"b":2}', 15)), mtime=0)

print("UploadOnTheWire       ", rc4(SECRET, upload).hex().upper())
print("GzippedReplyOnTheWire ", rc4(SECRET, reply).hex().upper())
print("GzipMagicOnTheWire    ", rc4(SECRET, b"\x1f\x8b\x08").hex().upper())
